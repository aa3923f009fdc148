/*
 * Checks the hooks through which the game tells its logic about ticks, pause, quit and deep links.
 * Each test subscribes first, then drives a TestGame frame by frame or through its App, and
 * compares the collected calls in order.
 */
using Kelmora;

namespace Tests;

public sealed class NativeHookTests
{
    [Fact]
    public void The_ticker_drops_what_is_beyond_a_tenth_of_a_second_but_the_elapsed_time_does_not()
    {
        using var game = new TestGame();
        List<double> ticks = [];
        var worker = CookWorker.Instance;
        worker.InitWorker(elapsed => ticks.Add(Math.Round(elapsed, 3)));

        game.Step(8, frameTime: 0.03);
        worker.Pause();
        game.Advance(seconds: 2);
        worker.ForceSet(100);
        worker.Resume();
        game.Step(6, frameTime: 0.03);
        worker.End();
        game.Advance(seconds: 1);

        // The tick clock is left where it was, two frames in.
        worker.InitWorker(elapsed => ticks.Add(Math.Round(elapsed, 3)));
        game.Step(2, frameTime: 0.03);

        // At 0.03 a frame, the fourth frame reaches 0.12 and ticks, and the extra 0.02 is dropped;
        // if it were carried over, the next tick would come at 0.21. Neither the paused seconds
        // nor ForceSet(100) shows in 0.36, which is twelve frames. Two frames were left over at
        // End, so two more bring the last tick, with an elapsed time counted afresh: 0.06.
        Assert.Equal([0.12, 0.24, 0.36, 0.06], ticks);
    }

    [Fact]
    public void Pause_resume_and_quit_reach_the_subscribers_until_one_throws()
    {
        using var game = new TestGame();
        List<object> seen = [];
        LifeCycleHelper.Instance.onApplicationPause += paused => seen.Add(paused);
        LifeCycleHelper.Instance.onApplicationQuit += () => seen.Add("quit");
        // Subscribers are called in the order they were added, and an exception ends the round, so
        // the one added after this is not reached.
        LifeCycleHelper.Instance.onApplicationQuit += () => throw new FormatException();
        LifeCycleHelper.Instance.onApplicationQuit += () => seen.Add("after the error");

        game.App.SetPaused(true);
        game.App.SetPaused(false);
        game.Restart();

        // A quit from the foreground goes to the background first, as on a phone.
        Assert.Equal([true, false, true, "quit"], seen);
        Assert.StartsWith("System.FormatException", Assert.Single(game.Errors));
    }

    [Fact]
    public void The_opening_link_is_kept_and_a_later_one_is_raised_once_after_the_start_up_scene_is_gone()
    {
        using var game = new TestGame(
            configure: setup => setup with { Options = setup.Options with { Url = "kelmoraj://gift" } });
        game.LaunchToMenu();
        List<string> seen = [AppWatcher.DeepLink];
        // The handler records the property beside the argument, which shows that DeepLink is
        // already updated when the event is raised. A second raise would add two more entries.
        AppWatcher.OnDeepLinkUpdate += link => seen.AddRange([link, AppWatcher.DeepLink]);

        game.App.ActivateDeepLink("kelmoraj://event");

        Assert.Equal(["kelmoraj://gift", "kelmoraj://event", "kelmoraj://event"], seen);
        Assert.Contains("deep link:kelmoraj://event", game.Logged(LogLevel.Info));
        Assert.Contains("absolute url:kelmoraj://gift", game.Logged(LogLevel.Info));
    }
}
