using System.Diagnostics;
using Engine.Content;
using StandIns;

namespace Tests;

internal sealed partial class TestGame
{
    public const double FrameTime = 1.0 / 60;

    // Only ever reached by a test that fails, so it is generous towards a busy machine.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public void Step(int frames = 1, double frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            // Rounded up, so that the clock is never behind the frames that were played.
            Clock.Advance(TimeSpan.FromTicks((long)Math.Ceiling(frameTime * TimeSpan.TicksPerSecond)));
            App.Step(frameTime);
            App.Service<OutsideWorld>().Poll();
        }
    }

    /// <summary>
    /// For a game made in a test class's constructor, before the test starts a task. The runner has since put its own
    /// synchronization context in the loop's place, and would wait for ever for whatever is left in it.
    /// </summary>
    public void TakeThread() => Step(frameTime: 0);

    public void Advance(double seconds, double frameTime = FrameTime) =>
        Step((int)Math.Round(seconds / frameTime), frameTime);

    /// <summary>
    /// Steps until the condition holds. For what also waits on real sockets, files or threads: after
    /// <paramref name="withinSeconds"/> of game time the clock stands still and empty frames are played, so that a busy
    /// machine can't run the game's time-outs out. It also stands still during the start-up's pre-login and while the
    /// asset catalog waits, so that these take the same game time on any machine.
    /// </summary>
    public void RunUntil(Func<bool> condition, double withinSeconds = 60)
    {
        var watch = Stopwatch.StartNew();
        for (double played = 0; !condition();)
        {
            Assert.True(watch.Elapsed < Patience, $"The wait never ended. The log:\n{string.Join('\n', Log.TakeLast(30))}");
            var isFrozen = played >= withinSeconds || Kelmora.Launch.IsSigningIn || AssetCatalog.IsBusy;
            played += isFrozen ? 0 : FrameTime;
            Step(frameTime: isFrozen ? 0 : FrameTime);
            Thread.Sleep(isFrozen ? 1 : 0);
        }
    }

    /// <summary>Lets that much game time pass, but none of it while content is being loaded.</summary>
    public void Settle(double seconds)
    {
        var end = GameTime.Unscaled + seconds;
        RunUntil(() => GameTime.Unscaled >= end);
    }

    public void RunUntil(Task task, double withinSeconds = 60)
    {
        RunUntil(() => task.IsCompleted, withinSeconds);
        task.GetAwaiter().GetResult();
    }

    public T RunUntil<T>(Task<T> task, double withinSeconds = 60)
    {
        RunUntil((Task)task, withinSeconds);
        return task.Result;
    }
}
