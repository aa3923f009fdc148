/*
 * Checks that MapClickDispatcher sends touches to the right registered object. The constructor
 * builds a canvas of overlapping images, hands the dispatcher its event system and raycaster,
 * registers callbacks and then starts it with DoWork. The callbacks write to one list, whose order
 * the tests compare.
 */
using System.Numerics;
using Engine.UI;
using Kelmora;

namespace Tests;

public sealed class MapClickDispatcherTests : IDisposable
{
    /// <summary>
    /// The centres of Left and Right: 360 - 260 = 100 and 360 + 260 = 620, at half the height.
    /// </summary>
    private static readonly Vector2 OnLeft = new(100, 640);
    private static readonly Vector2 OnRight = new(620, 640);

    private readonly TestGame _game = new();
    private readonly List<string> _heard = [];
    /// <summary>
    /// Field initializers run from top to bottom, so the game exists before the dispatcher is asked
    /// for.
    /// </summary>
    private readonly MapClickDispatcher _dispatcher = MapClickDispatcher.Instance;

    // Left and Right lie on Ground, and an unregistered Cover lies over all.
    public MapClickDispatcherTests()
    {
        var canvas = _game.SpawnCanvas("""
            { "name": "Ground", "rect": "fill", "components": [{ "type": "Image" }] },
            { "name": "Left", "rect": { "position": [-260, 0] }, "components": [{ "type": "Image" }] },
            { "name": "Right", "rect": { "position": [260, 0] }, "components": [{ "type": "Image" }] },
            { "name": "Cover", "rect": "fill", "components": [{ "type": "Image" }] }
            """);
        _dispatcher.DoInit(null, EventSystem.Current, canvas.GetComponent<GraphicRaycaster>());
        // Leaves out the last child, Cover, which is drawn on top but must not swallow touches.
        foreach (var target in canvas.Children.SkipLast(1).Select(child => child.SceneObject))
        {
            _dispatcher.RegisterDown(target, () => _heard.Add($"down {target}"));
            _dispatcher.RegisterUp(target, () => _heard.Add($"up {target}"));
        }

        _dispatcher.DoWork();
    }

    private SceneObject Left => _game.Find("Left")!.SceneObject;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_finger_reaches_the_topmost_registered_object_where_it_lands_and_lifts()
    {
        _game.App.Input.Report(new Touch(1, OnLeft, TouchPhase.Began));
        _game.Touch(TouchPhase.Began, OnRight, finger: 2);
        // Finger 1 landed on Left and lifts over Right, so the up goes to Right. The cancelled
        // finger 2 causes no up.
        _game.Touch(TouchPhase.Ended, OnRight, finger: 1);
        _game.Touch(TouchPhase.Cancelled, OnRight, finger: 2);

        Assert.Equal(["down Left", "down Right", "up Right"], _heard);
    }

    [Fact]
    public void A_pause_and_the_input_gate_let_nothing_through_not_even_to_the_object_below()
    {
        _dispatcher.DoPause();
        _game.Click(OnRight);
        _dispatcher.DoWork();
        // Despite its name, the list holds the objects that may still be clicked. Right is not in
        // it, and its click is dropped instead of falling through to the listed Ground.
        EventBlocker.Instance.SetBlockList([_game.Find("Ground")!.SceneObject, Left]);
        EventBlocker.Instance.IsCheckBlock = true;

        _game.Click(OnRight);
        _game.Click(OnLeft);

        Assert.Equal(["down Left", "up Left"], _heard);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_not_run_again()
    {
        // Takes the place of the down callback registered in the constructor, which is why "down
        // Left" is not heard.
        _dispatcher.RegisterSingleDown(Left, () =>
        {
            _heard.Add("buy");
            throw new InvalidOperationException("no stock");
        });

        _game.Click(OnLeft);

        Assert.Equal(["buy", "up Left"], _heard);
        Assert.Equal(["no stock"], _game.Errors);
    }
}
