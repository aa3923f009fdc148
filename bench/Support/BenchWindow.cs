using System.Numerics;
using Desktop;
using Engine.UI;

namespace Bench;

/// <summary>The real game in its window, played up to the sample's menu. Its frames are not throttled.</summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly WindowHost _host = new();
    private readonly BenchGame _game = new();

    public BenchWindow()
    {
        _host.Attach(_game.App);
        GameSetup.Launch(_game.App);
        while (Scenes.Named("Launch") is not null)
        {
            // In about real time, which the start-up's time-outs count on.
            Frame();
            Thread.Sleep(10);
        }

        Play(seconds: 0.5);
    }

    /// <summary>The one active object of that name.</summary>
    public static Transform Find(string name) => Scenes.FindComponents<Transform>().Single(found => found.SceneObject.Name == name);

    /// <summary>All that the executable does for a frame: events, step, drawing and the swap.</summary>
    public void Frame()
    {
        _host.PumpEvents(_game.App);
        _game.App.Step(BenchGame.FrameTime);
        _host.Present(_game.App);
    }

    public void Play(double seconds)
    {
        for (var frame = 0; frame < seconds / BenchGame.FrameTime; frame++)
        {
            Frame();
        }
    }

    public void Click(Transform target)
    {
        var middle = target.TransformPoint(new Vector3(((RectTransform)target).Rect.Center, 0));
        var position = Canvas.RootOf(target)!.WorldToScreen(middle);
        _game.App.Input.Report(new Touch(Touch.MouseFingerId, position, TouchPhase.Began));
        _game.App.Input.Report(new Touch(Touch.MouseFingerId, position, TouchPhase.Ended));
        Frame();
        Frame();
    }

    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
    }
}
