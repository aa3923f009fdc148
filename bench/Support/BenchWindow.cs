using System.Diagnostics;
using System.Numerics;
using Desktop;
using Engine.Drawing;
using Engine.UI;

namespace Bench;

/// <summary>The real game in its window, played up to the sample's menu. Its frames are not throttled.</summary>
internal sealed class BenchWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly WindowHost _host = new();
    private readonly BenchGame _game = new();

    public BenchWindow()
    {
        _host.Attach(_game.App);
        if (Screen.Size != new Vector2Int(720, 1280))
        {
            throw new InvalidOperationException($"The display has no room for the window, which is {Screen.Size}.");
        }

        GameSetup.Launch(_game.App);
        PlayUntil(() =>
        {
            // In about real time, which the start-up's time-outs count on.
            Thread.Sleep(10);
            return Scenes.Named("Launch") is null;
        });
        Play(seconds: 0.5);
    }

    /// <summary>All that the executable does for a frame: events, step, drawing and the swap.</summary>
    public void Frame(double frameTime = BenchGame.FrameTime)
    {
        _host.PumpEvents(_game.App);
        _game.App.Step(frameTime);
        _host.Present(_game.App);
    }

    public void Play(double seconds)
    {
        for (var frame = 0; frame < seconds / BenchGame.FrameTime; frame++)
        {
            Frame();
        }
    }

    /// <summary>Gives the milliseconds that each frame took.</summary>
    public List<double> PlayUntil(Func<bool> condition, double frameTime = BenchGame.FrameTime)
    {
        List<double> ms = [];
        for (var watch = Stopwatch.StartNew(); !condition();)
        {
            var start = watch.Elapsed;
            if (start > Patience)
            {
                throw new TimeoutException("The game did not go on as the benchmark expects.");
            }

            Frame(frameTime);
            ms.Add((watch.Elapsed - start).TotalMilliseconds);
        }

        return ms;
    }

    /// <summary>Waits out the pause that is kept between taps, then taps the button on or below that object.</summary>
    public void Tap(string name)
    {
        var until = GameTime.Real + 0.3f;
        PlayUntil(() => GameTime.Real > until, frameTime: 0);

        var button = Scenes.FindComponents<Transform>()
            .Where(found => found.SceneObject.Name == name)
            .Select(found => found.SceneObject.GetComponentInChildren<Button>()?.Transform)
            .OfType<RectTransform>()
            .Single();
        var middle = Canvas.RootOf(button)!.WorldToScreen(button.TransformPoint(new Vector3(button.Rect.Center, 0)));
        foreach (var phase in (TouchPhase[])[TouchPhase.Began, TouchPhase.Ended])
        {
            _game.App.Input.Report(new Touch(0, middle, phase));
            Frame();
        }
    }

    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
    }
}
