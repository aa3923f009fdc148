/*
 * Checks that the SDK notices crashes and main loops that stand still, and tells the game about
 * them through GetLastCrashAnrStatus. Reading that status also clears it, so the tests read it
 * twice to show that a report comes once. Detection begins with StartDetectCrashAnr, and stalls
 * are measured on the game's clock.
 */
using Orvix;
using Platform;
using StandIns;

namespace Tests;

public class CrashDetectorTests
{
    [Fact]
    public void A_crash_is_on_disk_before_its_handler_returns_and_is_told_once_at_the_next_start()
    {
        using var game = TestGame.WithSdk();
        OrvixSdk.StartDetectCrashAnr();
        var plugin = (CrashDetectorStandIn)App.Service<ICrashDetectorPlugin>();

        // Started without the app's context, as a thread of some library would be.
        var crashing =
            new Thread(() => plugin.OnUnhandledException(this, new(new IOException("The oven exploded."), true)));
        crashing.UnsafeStart();
        crashing.Join();

        // The files are read without a step or restart in between, so the handler itself must have
        // written them.
        Assert.Contains("\"crash\"", File.ReadAllText(game.DataFile("preferences.json")));
        Assert.Matches("orvix_detect_crash.*The oven exploded", File.ReadAllLines(game.DataFile("services.jsonl"))[^1]);
        game.RestartSdk();
        Assert.Equal("crash", OrvixSdk.GetLastCrashAnrStatus());
        Assert.Equal("", OrvixSdk.GetLastCrashAnrStatus());
    }

    [Fact]
    public void A_main_loop_that_stands_for_five_seconds_is_reported_once()
    {
        using var game = TestGame.WithSdk();
        OrvixSdk.StartDetectCrashAnr();

        StandStill(game, seconds: 4.5);
        // One frame ends the first stall. The next 4.5 seconds stay below the limit, and the
        // further second makes 5.5 without a frame.
        game.Step();
        StandStill(game, seconds: 4.5);
        Assert.Equal("", OrvixSdk.GetLastCrashAnrStatus());

        StandStill(game, seconds: 1);
        Assert.Equal("anr", OrvixSdk.GetLastCrashAnrStatus());
        StandStill(game, seconds: 60);
        Assert.Equal("", OrvixSdk.GetLastCrashAnrStatus());
    }

    [Fact]
    public void Neither_a_pause_nor_a_long_frame_step_nor_the_time_after_the_quit_is_a_stall()
    {
        using var game = TestGame.WithSdk();
        OrvixSdk.CrashDetector.MakeCrash();
        OrvixSdk.CrashDetector.MakeAnr();
        OrvixSdk.StartDetectCrashAnr();

        game.Step(frames: 2, frameTime: 60);
        game.App.SetPaused(true);
        StandStill(game, seconds: 60);
        game.App.SetPaused(false);
        game.RestartSdk();
        StandStill(game, seconds: 60);

        // One read covers all the cases above, since a status left by any of them would outlast
        // the restart.
        Assert.Equal("", OrvixSdk.GetLastCrashAnrStatus());
    }

    /// <summary>Time passes elsewhere while the main thread is blocked.</summary>
    private static void StandStill(TestGame game, double seconds)
    {
        // Join blocks the main thread until the clock has moved, so no frame can run in between.
        var elsewhere = new Thread(() => game.Clock.Advance(TimeSpan.FromSeconds(seconds)));
        elsewhere.Start();
        elsewhere.Join();
    }
}
