/*
 * Checks scrolling by finger, speed, wheel and scrollbar on one list that the constructor builds
 * for each test. The content is 2,400 high in a view of 400, so Scrolled runs from 0 at the top to
 * 2,000 at the end. Tests give input or a speed, let game time pass, and then read Scrolled, the
 * number of button clicks or the pixels of a screenshot.
 */
using System.Numerics;
using Engine.UI;
using Kelmora;
using SkiaSharp;

namespace Tests;

public sealed class ScrollViewTests : IDisposable
{
    private static readonly Vector2 Middle = new(360, 640);

    private readonly TestGame _game = new();
    private readonly ScrollView _list;
    private int _clicks;

    // A view of 400 by 400 in the middle of the screen, on a content that is 2,400 high: red, with a blue end.
    public ScrollViewTests()
    {
        _list = _game.SpawnCanvas("""
            { "rect": { "size": [400, 400] },
              "components": [{ "type": "ScrollView", "viewport": "View", "content": "View/Content", "verticalScrollbar": "Bar" }],
              "children": [
                { "name": "View", "rect": "fill", "components": [{ "type": "RectClip" }], "children": [
                  { "name": "Content", "rect": { "anchor": [0.5, 1], "pivot": [0.5, 1], "size": [400, 2400] },
                    "components": [{ "type": "Image", "color": "#ff0000" }, { "type": "Button", "pressedTint": "#ffffff" }],
                    "children": [{ "rect": { "anchor": [0.5, 0], "size": [400, 200] },
                      "components": [{ "type": "Image", "color": "#0000ff" }] }] }] },
                { "name": "Bar", "rect": { "position": [220, 0], "size": [20, 400] },
                  "components": [{ "type": "Image" }, { "type": "Scrollbar", "handle": "Handle" }],
                  "children": [{ "name": "Handle", "rect": "fill" }] }] }
            """).SceneObject.GetComponentInChildren<ScrollView>()!;
        _list.Content!.GetComponent<Button>()!.Clicked += () => _clicks++;
        _game.Step();
    }

    private float Scrolled => _list.Content!.AnchoredPosition.Y;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The list is moved to its end first, so content reaches far above the view. The click lands
    /// 210 above the middle, just beyond the 200 that are visible, where a button that was not
    /// clipped would take it. In the picture the view fills the rows 440 to 839.
    /// </summary>
    [Fact]
    public void Only_what_lies_in_the_viewport_is_seen_and_touched()
    {
        ScrollRectUtils.SetNormalizedPox(_list, 0, 0);
        _game.Click(Middle + new Vector2(0, 210));

        var picture = _game.Screenshot();

        Assert.Equal(
            [SKColors.Black, SKColors.Red, SKColors.Blue, SKColors.Black],
            new[] { 439, 440, 839, 840 }.Select(y => picture[360, y]));
        Assert.Equal(0, _clicks);
    }

    /// <summary>
    /// The finger moves 30 sideways as well, but the content stays at X 0. The release is still
    /// over the button, yet the scroll has claimed the press and no click follows.
    /// </summary>
    [Fact]
    public void A_flick_glides_on_and_is_no_click_while_a_finger_that_rested_throws_nothing()
    {
        _game.Drag(Middle, Middle + new Vector2(30, 150));
        var atRelease = Scrolled;
        _game.Advance(5);
        Assert.InRange(Scrolled - atRelease, 200, 600);
        Assert.Equal((0, 0, 0), (ScrollRectUtils.GetVelocityY(_list), _list.Content!.AnchoredPosition.X, _clicks));

        _game.Touch(TouchPhase.Began, Middle);
        _game.Touch(TouchPhase.Moved, Middle + new Vector2(0, 20));
        _game.Touch(TouchPhase.Moved, Middle + new Vector2(0, 120));
        // The finger lies still for half a second before it lifts, so the speed of the quick move
        // must have been forgotten.
        _game.Advance(0.5);
        var rested = Scrolled;
        _game.Touch(TouchPhase.Ended, Middle + new Vector2(0, 120));
        _game.Advance(1);
        Assert.Equal(rested, Scrolled, tolerance: 1);
    }

    /// <summary>
    /// The list starts at 0, so the negative speed pushes it past its top and the positive one past
    /// 2,000.
    /// </summary>
    [Theory]
    [InlineData(9000, 2000)]
    [InlineData(-9000, 0)]
    public void Content_thrown_past_its_end_springs_back(float speed, float rest)
    {
        ScrollRectUtils.SetVelocity(_list, 0, speed);

        _game.Advance(3);

        Assert.Equal(rest, Scrolled, tolerance: 0.1f);
    }

    [Fact]
    public void The_wheel_and_the_scrollbar_move_it_within_its_range()
    {
        List<float> told = [];
        _list.Scrolled += position => told.Add(MathF.Round(position.Y, 2));
        // Puts the pointer over the list, so that the wheel has something to act on.
        _game.Touch(TouchPhase.Moved, Middle);

        // Positions count from 1 at the top to 0 at the end. Five notches down give 0.8, which is
        // 400 of 2,000 or 80 a notch; fifty up would be far more than the way back and stop at 1.
        foreach (var notches in new[] { -5, 50 })
        {
            _game.App.Input.ReportWheel(new Vector2(0, notches));
            _game.Step();
        }

        // A click on the bar brings the centre of the handle to that point, which is 0.5.
        _game.Click(Middle + new Vector2(220, 0));
        Assert.Equal(Middle.Y, TestGame.CenterOf(_game.Find("Handle")!).Y, tolerance: 0.1f);
        // The press is 10 off the handle's centre and adds no entry to told, so gripping the
        // handle does not make it jump. The move runs past the bar's end and stops at 0.
        _game.Drag(Middle + new Vector2(220, 10), Middle + new Vector2(220, -600), frames: 1);

        Assert.Equal([0.8f, 1, 0.5f, 0], told);
    }
}
