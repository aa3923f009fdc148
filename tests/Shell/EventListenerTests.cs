/*
 * Tests the listener that turns pointer input on a scene object into callbacks, with debouncing,
 * click sounds and a global gate. Each test gets a new instance of this class, and so its own
 * game, target and listener. Callbacks write their names into one list; Click and Drag send real
 * input to the target and return what was written, with the sounds appended. Taking the events
 * also empties the list and stops the sounds, so every result covers one gesture only.
 */
using System.Numerics;
using Engine.UI;
using Kelmora;
using Qorm.Audio;

namespace Tests;

public sealed class EventListenerTests : IDisposable
{
    private const string Sound = "sound";

    private static readonly Vector2 Middle = new(360, 640);

    private readonly TestGame _game = new TestGame().DownloadContent();
    private readonly List<string> _events = [];
    private readonly SceneObject _target;
    private readonly EventListener _listener;

    public EventListenerTests()
    {
        _game.SpawnCanvas("""
            { "name": "Target", "rect": { "size": [400, 400] }, "components": [{ "type": "Image" }, { "type": "Button" }] }
            """);
        _target = _game.Find("Target")!.SceneObject;
        _listener = EventListener.Get(_target);
        _game.Advance(seconds: 1);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Clicks_are_debounced_in_real_time_from_the_registration_and_the_last_accepted_one()
    {
        GameTime.Scale = 0;
        _listener.RegisterClick(Note("click"));

        // By the time advanced, clicks come 0.15 and 0.20 seconds after registration, then 0.05
        // and 0.20 after the accepted one. The third is refused without restarting the wait,
        // otherwise the fourth would be refused too.
        Assert.Empty(Click(after: 0.15));
        Assert.Equal(["click", Sound], Click(after: 0.05));
        Assert.Empty(Click(after: 0.05));
        Assert.Equal(["click", Sound], Click(after: 0.15));
    }

    [Fact]
    public void Both_click_callbacks_run_under_the_latest_registration_and_presses_add_up()
    {
        Assert.Same(_listener, EventListener.Get(_target.Transform));
        // The callback that takes the object is kept apart from the plain one, so later plain
        // registrations replace only each other. Interval and sound are shared, and the last
        // registration sets them to 0 and silent.
        _listener.RegisterClick((_, clicked) => _events.Add(clicked.Name), interval: 5);
        _listener.RegisterClick(Note("replaced"));
        _listener.RegisterClick(Note("click"), interval: 0, isAutoAudio: false);
        _listener.RegisterDown(Note("down 1"));
        _listener.RegisterDown(Note("down 2"), interval: 1, isAutoAudio: false);

        Assert.Equal(["click", "Target"], Click());
        // Presses were held back in the first click by the one-second interval of their latest
        // registration. After a second both run, since a new press callback is added and does not
        // replace the old.
        Assert.Equal(["down 1", "down 2", "click", "Target"], Click(after: 1));
    }

    [Fact]
    public void The_gate_lets_only_its_list_through()
    {
        RegisterAll();
        var gate = EventBlocker.Instance;

        // Once the check is on, an empty list blocks everything, and so does a list naming some
        // other object. The two sounds in the allowed click belong to the press and the click.
        gate.IsCheckBlock = true;
        Assert.Empty(Click().Concat(Drag()));
        gate.SetBlockList(_target);
        Assert.Equal(["down", "up", "click", Sound, Sound], Click());
        gate.SetBlockList(new SceneObject());
        Assert.Empty(Click());
        gate.SetBlockList(_target);
        gate.ClearBlockList();
        Assert.Empty(Click());
        gate.IsCheckBlock = false;
        Assert.Contains("click", Click());
    }

    [Fact]
    public void A_disabled_button_stops_clicks_and_presses_but_not_releases_and_drags()
    {
        RegisterAll();
        _target.GetComponent<Button>()!.Enabled = false;

        Assert.Equal(["up"], Click());
        // Distinct folds the drag events of several frames into one, and Order sorts by name, so
        // this checks which events came and not their sequence.
        Assert.Equal(["begin", "drag", "end", "up"], Drag().Distinct().Order());
    }

    [Fact]
    public void After_unregistering_only_the_click_sound_is_left()
    {
        RegisterAll();
        _listener.RegisterClick((_, _) => _events.Add("object"), interval: 0);

        _listener.UnRegisterEvents();

        // The sound does not hang on a callback, so it still plays when every callback is gone.
        Assert.Equal([Sound], Click());
        Assert.Empty(Drag().Except([Sound]));
    }

    private Action<PointerEventData> Note(string name) => _ => _events.Add(name);

    private void RegisterAll()
    {
        _listener.RegisterClick(Note("click"), interval: 0);
        _listener.RegisterDown(Note("down"));
        _listener.RegisterUp(Note("up"));
        _listener.RegisterDragBegin(Note("begin"));
        _listener.RegisterDrag(Note("drag"));
        _listener.RegisterDragEnd(Note("end"));
    }

    private string[] Click(double after = 0)
    {
        _game.Advance(after);
        _game.Click(Middle);
        return TakeEvents();
    }

    private string[] Drag()
    {
        _game.Drag(Middle, Middle + new Vector2(100, 0), frames: 3);
        return TakeEvents();
    }

    /// <summary>The callbacks that ran, then one entry for each click sound.</summary>
    private string[] TakeEvents()
    {
        // Frames of zero length let the input and sounds through without moving the clock, which
        // keeps the debounce times in the tests exact.
        _game.Step(frames: 3, frameTime: 0);
        string[] taken = [.. _events, .. _game.PlayingSounds.Select(_ => Sound)];
        _events.Clear();
        AudioManager.Instance.StopAllSound();
        return taken;
    }
}
