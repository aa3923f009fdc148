/*
 * Exercises the UI helper components on small object trees spawned from JSON: visibility bindings,
 * anchoring, scaling to the screen, blur and the silence trigger. The tests share the set-up of
 * _game, which is created anew for each case and disposed after it. Typically a test spawns a
 * tree, changes it or lets time pass, and compares what is showing; Showing sums up a tree as the
 * names of its visible children.
 */
using System.Numerics;
using Engine.Drawing;
using Kelmora;

namespace Tests;

public sealed class UIHelperTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// ActiveBinding makes its targets follow its own object, so B appears with A, and B and C
    /// vanish with it. MultiActiveBinding does the reverse: B hides while A shows and appears when
    /// A hides. Null entries are passed over.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "ActiveBinding", "Target": "/B", "Targets": [null, "/C"] }""", "ABC", "")]
    [InlineData("""{ "type": "MultiActiveBinding", "Slaves": ["/B", null] }""", "AC", "BC")]
    public void A_binding_shows_and_hides_others_with_its_own_object(string binding, string whileShown, string whileHidden)
    {
        var root = _game.Spawn($$"""
            { "children": [{ "name": "A", "components": [{{binding}}] }, { "name": "B", "active": false }, { "name": "C" }] }
            """);
        Assert.Equal(whileShown, Showing(root));

        root.Transform.GetChild(0).SetActive(false);

        Assert.Equal(whileHidden, Showing(root));
    }

    [Fact]
    public void An_observer_shows_while_any_subject_does_and_a_bound_object_only_with_its_master()
    {
        const string Subject = """ "components": [{ "type": "ActiveSubject", "Observers": ["/O", null] }] """;
        var root = _game.Spawn($$"""
            { "children": [{ "name": "A", {{Subject}} }, { "name": "B", {{Subject}} },
              { "name": "O", "active": false, "components": [{ "type": "ActiveObserver" }] },
              { "name": "S", "active": false, "components": [{ "type": "ActiveBound", "Master": "/B" }] }] }
            """);

        (string Name, bool Active)[] changes = [("A", false), ("B", false), ("S", true), ("B", true), ("S", true)];

        // Each change acts on the state left by the one before. O outlasts A because B still
        // shows, and goes with B. S cannot be shown while its master B is hidden, and B's return
        // does not bring it back: it has to be shown again.
        Assert.Equal(
            ["BO", "", "", "BO", "BOS"],
            changes.Select(change => Showing(root.Transform.Find(change.Name).SetActive(change.Active)!.Root.SceneObject)));
    }

    [Fact]
    public void An_object_moves_to_the_first_anchor_that_is_showing()
    {
        var root = _game.Spawn("""
            { "children": [{ "name": "A", "active": false }, { "name": "B", "transform": { "position": [3, 4] } },
              { "components": [{ "type": "PositionBinding", "Anchored": [null, "/A", "/B"] }] }] }
            """);

        // The null and the hidden A are skipped, although both come before B in the list.
        Assert.Equal(new Vector3(3, 4, 0), root.Transform.GetChild(2).Position);
    }

    /// <summary>
    /// The root is 720 wide. Between 620 and 820 that is halfway, so the scale is 1 + 0.5 * 2 = 2
    /// and x is 5 + 0.5 * 20 = 15. Widths outside the range are held to its ends, and an empty
    /// range of 720 to 720 counts as its lower end instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(800, 900, 1, 5)]
    [InlineData(620, 820, 2, 15)]
    [InlineData(100, 200, 3, 25)]
    [InlineData(720, 720, 1, 5)]
    public void A_panel_is_scaled_and_shifted_by_the_roots_width_and_stays_mirrored(
        int minWidth, int maxWidth, float scale, float x)
    {
        var canvas = _game.SpawnCanvas();
        var panel = _game.Spawn($$"""
            { "rect": { "position": [5, 0], "scale": [-1, 1] }, "components": [{ "type": "AutoScreenScale",
              "MinWidth": {{minWidth}}, "MaxWidth": {{maxWidth}}, "MinScale": 1, "MaxScale": 3, "MaxOffset": [20, 0] }] }
            """, canvas).GetComponent<AutoScreenScale>()!;
        panel.RootRect = canvas.RectTransform();

        _game.Step();

        // The scale multiplies the panel's own, so the -1 that mirrors it survives in x.
        Assert.Equal((new Vector3(-scale, scale, 1), x), (panel.GetScale(), panel.GetAnchorPosition().X));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 4)]
    [InlineData(3, 10, 24)]
    public void The_blur_softens_a_cameras_picture_in_both_directions_and_keeps_one_texture(
        int iterations, int leastSoft, int mostSoft)
    {
        var rig = _game.Spawn($$"""
            { "components": [{ "type": "Camera", "backgroundColor": "#000000" }, { "type": "UICameraBlitter" },
                { "type": "UIBlur", "blurMat": "Materials/Blur", "iterations": {{iterations}}, "rawImage": "UI" }],
              "children": [{ "name": "UI", "rect": {},
                "components": [{ "type": "Canvas", "camera": "/" }, { "type": "RawImage" }],
                "children": [{ "rect": { "anchorMin": [0, 0], "anchorMax": [0.5, 0.5], "size": [0, 0] },
                  "components": [{ "type": "Image" }] }] }] }
            """);
        var (blur, screen) = (rig.GetComponent<UIBlur>()!, _game.Screenshot());
        // The image fills a quarter of the screen, so a sharp edge runs between columns 359 and
        // 360. The blur is measured against this edge.
        Assert.Equal((255, 0), (screen[359, 640].Red, screen[360, 640].Red));

        // Running it twice shows that a texture is not added per run: the count below is still 1.
        blur.Execute(rig.GetComponent<UICameraBlitter>()!._cacheRT!);
        blur.Execute(rig.GetComponent<UICameraBlitter>()!._cacheRT!);

        var result = Picture.Of(blur.rawImage!.Texture!.Image);
        Assert.Equal((360, 640, 1), (result.Width, result.Height, RenderTexture.TemporaryCount));
        // The result is half the screen's size, and row 500 crosses the upright edge near x = 180.
        // Pixels that are neither nearly black nor nearly white count as softened; without
        // iterations there must be none. The next line does the same down column 50 for the level
        // edge.
        Assert.InRange(Enumerable.Range(0, 360).Count(x => result[x, 500].Red is > 20 and < 235), leastSoft / 2, mostSoft);
        Assert.InRange(Enumerable.Range(0, 640).Count(y => result[50, y].Red is > 20 and < 235), leastSoft / 2, mostSoft);

        blur.Release();
        // A second release must leave the count at 0 rather than give the texture back twice.
        blur.Release();
        Assert.Equal((0, null), (RenderTexture.TemporaryCount, blur.rawImage.Texture));
    }

    [Fact]
    public void Silence_is_reported_once_and_a_touch_ends_it()
    {
        List<string> heard = [];
        SilenceTrigger.Instance.SetSilenceAction(() => heard.Add("silent"), threshold: 1);
        // Three times the threshold passes, yet silence is reported once.
        _game.Advance(3);
        SilenceTrigger.Instance.SetHideAction(() => heard.Add("hide"));

        _game.Touch(TouchPhase.Began, Vector2.Zero);
        // The finger is still down, so these 3 seconds do not count as silence; counting starts
        // when it lifts.
        _game.Advance(3);
        Assert.Equal(["silent", "hide"], heard);

        _game.Touch(TouchPhase.Ended, Vector2.Zero);
        _game.Advance(1.1);
        SilenceTrigger.Instance.SetHideAction(() => heard.Add("stop"));
        // Removing the silence action runs the current hide action at once, which adds "stop".
        SilenceTrigger.Instance.SetSilenceAction(null);
        Assert.Equal(["silent", "hide", "silent", "stop"], heard);
    }

    [Fact]
    public void A_hide_action_may_stop_the_trigger()
    {
        var (trigger, runs) = (SilenceTrigger.Instance, 0);
        trigger.SetSilenceAction(() => { });
        trigger.SetHideAction(() =>
        {
            runs++;
            // Since this call runs the hide action itself, the trigger has to guard against
            // re-entry, or the two would call each other without end.
            trigger.SetSilenceAction(null);
        });

        _game.Touch(TouchPhase.Began, Vector2.Zero);
        _game.Advance(1);

        Assert.Equal(1, runs);
    }

    private static string Showing(SceneObject root) =>
        string.Concat(root.Transform.Children.Where(child => child.GetActive()).Select(child => child.SceneObject.Name));
}
