using System.Diagnostics;
using System.Numerics;
using Desktop;
using Engine.Drawing;
using Engine.UI;
using MiniGame.Core;
using StandIns;

namespace Bench;

/// <summary>
/// Whole frames of the real game in its window, unthrottled, while the first level pours: input, one step of the
/// solver, drawing and the swap.
/// </summary>
internal sealed class LevelBench(App app, WindowHost window)
{
    private const int Pours = 6;

    // A win would hide the buttons, and its frames are no longer those of a pour.
    private const float AlmostWon = 0.9f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static object Run()
    {
        using var window = new WindowHost();
        using var game = new BenchGame();
        App.Service<LoopbackServer>().Start();
        window.Attach(game.App);
        if (Screen.Size != new Vector2Int(720, 1280))
        {
            throw new InvalidOperationException($"The display has no room for the window, which is {Screen.Size}.");
        }

        GameSetup.Launch(game.App);
        var frames = new LevelBench(game.App, window).Pour();
        return new { frameMs = frames.MedianMs, frameP95Ms = frames.Percentile(95) };
    }

    private Samples Pour()
    {
        PlayUntil(() => Scenes.Named("Launch") is null);
        Tap("Level1");
        PlayUntil(() => Scenes.FindComponent<MiniGameFluidController>() is not null);
        var level = Scenes.FindComponent<MiniGameFluidController>()!;
        List<double> ms = [];
        for (var pour = 0; pour < Pours; pour++)
        {
            Tap("RampPin");
            var settled = GameTime.Scaled + 1;
            PlayUntil(() => GameTime.Scaled > settled);
            Tap("LeftPin");
            Tap("RightPin");
            ms.AddRange(PlayUntil(() => level.finishProgress >= AlmostWon));
            Tap("Retry");
        }

        return new Samples([.. ms.Order()], BytesPerRun: 0);
    }

    /// <summary>Waits out the pause that is kept between taps, then taps the button on or below that object.</summary>
    private void Tap(string name)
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
            app.Input.Report(new Touch(0, middle, phase));
            PlayFrame();
        }
    }

    /// <summary>Gives the milliseconds that each frame took.</summary>
    private List<double> PlayUntil(Func<bool> condition, double frameTime = BenchGame.FrameTime)
    {
        List<double> ms = [];
        for (var watch = Stopwatch.StartNew(); !condition();)
        {
            var start = watch.Elapsed < Patience
                ? watch.Elapsed
                : throw new TimeoutException("The game did not go on as the benchmark expects.");
            PlayFrame(frameTime);
            ms.Add((watch.Elapsed - start).TotalMilliseconds);
        }

        return ms;
    }

    private void PlayFrame(double frameTime = BenchGame.FrameTime)
    {
        window.PumpEvents(app);
        app.Step(frameTime);
        window.Present(app);
    }
}
