/*
 * Checks the arithmetic of transforms: parents and children, Euler angles, stretched rectangles
 * and the scaling of a canvas. Objects are spawned from JSON or made directly, then given a new
 * parent or a new screen size, and their world values are compared. The test canvas has a
 * reference size of 720 by 1280. AssertNear takes up the rounding that rotations and scales bring
 * along.
 */
using System.Numerics;
using Engine.UI;

namespace Tests;

public sealed class TransformTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The moved child keeps its local (1, 0): doubled, turned by 90 degrees and shifted by 10,
    /// that is (10, 2). The other keeps its place in the world, so its local rotation has to undo
    /// the parent's, 0 - 90 = 270. Hanging the parent below its own child would close a circle and
    /// is refused.
    /// </summary>
    [Fact]
    public void A_child_follows_its_parent_unless_asked_to_stay_where_it_is()
    {
        var parent = _game.Spawn("""{ "transform": { "position": [10, 0], "rotation": 90, "scale": 2 } }""").Transform;
        var (moved, stayed) = (new SceneObject().Transform, new SceneObject().Transform);
        moved.LocalPosition = stayed.LocalPosition = Vector3.UnitX;

        moved.SetParent(parent);
        stayed.SetParent(parent, worldPositionStays: true);

        AssertNear(new(10, 2, 0), moved.Position);
        AssertNear(Vector3.UnitY, moved.Right);
        AssertNear(Vector3.UnitX, stayed.Position);
        AssertNear(new(0, 0, 270), stayed.LocalEulerAngles);
        AssertNear(Vector3.One, stayed.WorldScale);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(moved));
    }

    /// <summary>
    /// The angles themselves are compared, so a different triple for the same rotation would fail.
    /// </summary>
    [Fact]
    public void Euler_angles_come_back_as_they_were_set() =>
        AssertNear(new(30, 200, 75), Euler.FromRotation(Euler.ToRotation(new(30, 200, 75))));

    [Fact]
    public void A_stretched_rectangle_keeps_its_offsets_when_the_screen_changes()
    {
        var bar = (RectTransform)_game.SpawnCanvas("""
            { "rect": { "pivot": [0, 1], "anchorMin": [0, 0], "anchorMax": [1, 0],
              "offsetMin": [10, 20], "offsetMax": [-30, 70] } }
            """).GetChild(0);
        // 720 less 10 on the left and 30 on the right is 680, and 70 - 20 is 50.
        Assert.Equal(new Vector2(680, 50), bar.Rect.Size);

        // The scale becomes 640 / 1280 = 0.5 and the canvas 1000 units wide, which leaves 960 for
        // the bar. Its pivot, the top left corner at (10, 70), lands on the pixel (5, 35).
        _game.Resize(500, 640);

        Assert.Equal(new Vector2(960, 50), bar.Rect.Size);
        AssertNear(new(5, 35, 0), bar.Position);
    }

    /// <summary>
    /// The screen is twice the reference width and half its height. Expand takes the smaller scale,
    /// 0.5, and Shrink the larger, 2. A match of 0.5 gives 1, the geometric mean of both; the plain
    /// average would be 1.25.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Expand, 0, 2880, 1280)]
    [InlineData(ScreenMatchMode.Shrink, 0, 720, 320)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0, 720, 320)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5, 1440, 640)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 1, 2880, 1280)]
    public void A_canvas_fits_its_reference_size_to_a_wide_screen(
        ScreenMatchMode mode, float match, float width, float height)
    {
        var canvas = _game.SpawnCanvas().GetComponent<Canvas>()!;
        (canvas.MatchMode, canvas.Match) = (mode, match);

        _game.Resize(1440, 640);

        AssertNear(new(width, height, 0), new(canvas.RectTransform.Rect.Size, 0));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01, $"Expected {expected}, got {actual}");
}
