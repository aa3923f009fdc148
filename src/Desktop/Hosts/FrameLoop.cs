using StandIns;

namespace Desktop;

/// <summary>Steps an app in real time, at its target frame rate, until it is asked to quit.</summary>
internal static class FrameLoop
{
    // After a long stall the game goes on where it was, rather than leaping ahead.
    private const double LongestFrame = 1.0 / 3;

    private static readonly TimeSpan PausedPoll = TimeSpan.FromMilliseconds(50);

    public static void Run(App app, IHost host)
    {
        var outside = App.Service<OutsideWorld>();
        var start = app.Clock.GetTimestamp();
        double lastFrame = 0, nextFrame = 0;
        while (!app.IsQuitRequested)
        {
            host.PumpEvents(app);
            var now = Now();
            if (app.IsPaused)
            {
                Thread.Sleep(PausedPoll);
                outside.Poll();
                lastFrame = nextFrame = Now();
                continue;
            }

            app.Step(Math.Min(now - lastFrame, LongestFrame));
            host.Present(app);
            outside.Poll();
            lastFrame = now;

            // Paced against a running schedule, so that oversleeping in one frame is made up in the next.
            nextFrame = Math.Max(nextFrame + (1.0 / Math.Max(app.TargetFrameRate, 1)), Now());
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(nextFrame - Now(), 0)));
        }

        double Now() => app.Clock.GetElapsedTime(start).TotalSeconds;
    }
}
