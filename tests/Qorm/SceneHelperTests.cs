/*
 * Tests the scene helpers: finding and destroying objects, rebuilding a layout at once, replacing
 * one tween by another and computing Bezier points. Objects come from JSON given to the TestGame
 * or are created directly, and the results are read back from their transforms. Each test gets its
 * own instance of the class, and so its own game, which Dispose ends.
 */
using System.Numerics;
using Engine.Tweens;
using Qorm;
using Qorm.GBUtil;

namespace Tests;

public sealed class SceneHelperTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Children_are_found_by_path_and_index_and_only_an_index_too_high_throws()
    {
        var root = _game.Spawn("""
            { "name": "Root", "children": [{ "name": "A", "children": [{ "name": "B" }] }, {}] }
            """).Transform;

        Assert.Same(root.GetChild(0).GetChild(0), GBUtil.FindChildTransByName(root, "A/B"));
        // Each ?? goes on only after a null, so the assertion holds only if all three lookups give
        // null: an empty path, no root and a negative index.
        Assert.Null(GBUtil.FindChildTransByName(root, "") ?? GBUtil.FindChildTransByName(null, "A") ?? GBUtil.FindChildTransByIndex(root, -1));
        Assert.Equal(
            "FindChildTransByIndex root = Root (Transform),index = 3",
            Assert.Throws<ArgumentException>(() => GBUtil.FindChildTransByIndex(root, 3)).Message);
    }

    [Fact]
    public void A_negative_delay_destroys_at_once_and_what_is_destroyed_is_left_alone()
    {
        var (now, soon) = (new SceneObject(), new SceneObject());

        GBUtil.DestroySceneObject(now, -1);
        GBUtil.DestroySceneObject(soon);

        // No frame has passed: the negative delay has already taken effect, while the default one
        // leaves the object alive for now.
        Assert.Equal((false, true), (now.IsAlive(), soon.IsAlive()));
        // SetActive on a destroyed object changes nothing, so it still reads as active.
        Assert.True(now.Transform.SetActive(false).GetActive());
        Assert.Null(GBUtil.InstantiateSceneObject(now, null));
    }

    [Fact]
    public void An_immediate_rebuild_lays_out_inner_groups_first_and_passes_over_inactive_children()
    {
        var column = _game.SpawnCanvas("""
            { "rect": { "size": [200, 0] },
              "components": [{ "type": "VerticalGroup", "padding": [0, 5, 0, 10], "spacing": 4, "fitChildren": true }],
              "children": [
                { "rect": {}, "components": [{ "type": "VerticalGroup", "fitChildren": true }],
                  "children": [{ "rect": { "size": [10, 30] } }] },
                { "rect": {}, "active": false },
                { "name": "Row", "rect": { "size": [100, 20] },
                  "components": [{ "type": "HorizontalGroup", "stretchChildren": true }],
                  "children": [{ "rect": { "size": [40, 1] } }, { "name": "Cell", "rect": { "size": [10, 1] } }] }] }
            """).GetChild(0);

        column.ForceRebuildImmediate(withChildren: true);

        // The sum is top padding, inner group, spacing, row and bottom padding. The inner group
        // has no size of its own, so its 30 is there only if it was laid out before the column.
        // Counting the inactive child would add another spacing of 4.
        Assert.Equal(10 + 30 + 4 + 20 + 5, column.RectTransform()!.Rect.Height);
        // The row's centre lies at 200 / 2 across and 10 + 30 + 4 + 20 / 2 = 54 down, where down
        // is negative.
        Assert.Equal(new Vector2(100, -54), _game.Find("Row")!.GetAnchorPosition());
        // The cell starts after its neighbour's 40 and keeps its width of 10, but is stretched
        // from a height of 1 to the row's 20.
        Assert.Equal(
            (new Vector2(40, -20), new Vector2(50, 0)),
            (_game.Find("Cell")!.GetOffsetMin(), _game.Find("Cell")!.GetOffsetMax()));
    }

    [Fact]
    public void A_newer_tween_stops_the_older_where_it_was_and_a_pop_ends_after_its_time()
    {
        var panel = new SceneObject().Transform;
        var completions = new List<string>();

        var popping = PopUIAni.Begin(panel);
        SingleTween.Get(panel.SceneObject).GetAni()!.OnComplete(() => completions.Add("pop"));
        _game.Advance(0.1, 0.05);
        var halfway = panel.LocalScale;
        SingleTween.Get(panel.SceneObject).ShowAni(panel.TweenLocalPosition(new Vector3(5, 0, 0), 1));
        _game.Advance(0.15, 0.05);

        // The pop's task ends after its time although its tween was replaced. The scale stays
        // where it was, and the stopped tween's completion callback isn't called.
        Assert.True(popping.IsCompleted);
        Assert.Equal(halfway, panel.LocalScale);
        Assert.InRange(halfway.X, 0.01f, 0.99f);
        Assert.Empty(completions);
        Assert.Same(SingleTween.Get(panel.SceneObject), panel.SceneObject.GetComponent<SingleTween>());

        var moving = SingleTween.Get(panel.SceneObject).GetAni()!;
        panel.SceneObject.DestroyNow();
        // A tween must not outlive the object that it moves.
        Assert.False(moving.IsActive);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.5, 6, 8.5)]
    [InlineData(1, 8, 20)]
    [InlineData(2, 0, 112)]
    public void Bezier_points_follow_the_curve_past_its_ends(float t, float quadratic, float cubic)
    {
        var (p0, p1, p2, p3) = (new Vector3(0), new Vector3(8), new Vector3(8), new Vector3(20));

        // The parameter isn't clamped. At t = 2 the quadratic gives 2·(-1)·2·8 + 4·8 = 0, and the
        // cubic gives 48 - 96 + 160 = 112. Every point has equal components, so X and Y can be
        // read alike.
        Assert.Equal(
            (quadratic, cubic), (CurveUtils.BezierLerp2(p0, p1, p2, t).X, CurveUtils.BezierLerp3(p0, p1, p2, p3, t).Y));
    }
}
