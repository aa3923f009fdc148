/*
 * Runs the launch from its start to the game scene, with small script sources standing in as the
 * loaded logic. The scripts log markers beginning with @, and the tests find their place in the
 * launch by searching the log for these and for the launch's own lines. Most waits run until a
 * line appears, after which single steps or seconds are added to pin down what happens in which
 * frame. Other tests break one part, such as the servers or Enter, and check what the player is
 * told.
 */
using Kelmora;
using Platform;

namespace Tests;

public sealed class LaunchTests
{
    private const string TestDevice = """{ "debugDevices": ["tester"], "standIns": { "deviceId": "tester" } }""";
    private const string GameStart = "[Velkor] Game Start !!!";

    /// <summary>
    /// Calls back within the call itself, so the launch can go on past the sync without a server.
    /// Put in front of the other script sources.
    /// </summary>
    private const string SyncAtOnce = """
        static class AccessDataChecker
        {
            static void SyncAccessDataWhenLaunch() { EngineLog.Info("@sync"); Launch.SyncAccessDataCallback(); }
        }
        """;

    [Theory]
    [InlineData(4, 30)]
    [InlineData(8, 60)]
    public void A_low_end_device_aims_for_half_the_frames(int processors, int frameRate)
    {
        using var game = new TestGame();
        game.App.Provide<IDevice>(new Phone(processors));
        // Neither expected rate is 1, so a launch that set nothing would fail both cases.
        game.App.TargetFrameRate = 1;

        game.Launch();

        Assert.Equal(frameRate, game.App.TargetFrameRate);
    }

    /// <summary>
    /// "Tester" differs from the listed ID in case alone and must not match.
    /// </summary>
    [Theory]
    [InlineData("tester", true, "Release")]
    [InlineData("Tester", false, "Test")]
    public void Only_a_listed_device_is_a_test_device_and_each_kind_needs_only_its_own_content(
        string device, bool isTestDevice, string otherContent)
    {
        using var content = SampleContent.WithLogic(SyncAtOnce);
        // The folder of the other kind is removed before the launch, so a launch that needed it
        // could not end at the menu without errors.
        Directory.Delete(Path.Combine(content.Folder, otherContent), recursive: true);
        using var game = content.CreateGame(TestDevice);
        game.StandInSettings.DeviceId = device;

        game.LaunchToMenu();

        Assert.Equal(isTestDevice, Launch.IsTestDevice);
        Assert.Equal(isTestDevice, HasLogged(game, GameStart));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_steps_come_in_order_and_a_finished_pre_login_costs_no_frame()
    {
        using var content = SampleContent.WithLogic(SyncAtOnce + """
            static class LogicEntrance
            {
                static IEnumerator Init()
                {
                    EngineLog.Info("@init");
                    yield return new WaitUntil(() => System.IO.File.Exists(PreLogin.SuccessPath));
                }

                static void Enter() => EngineLog.Info("@enter");
            }
            """);
        using var game = content.CreateGame(TestDevice);
        // Parts of log lines in the order they must appear. Init waits for the stored pre-login
        // reply, so init_hotfix_end cannot come before that reply is there.
        string[] steps =
        [
            "start pre login", "send event:loading_start", "catalog_update_finish", "resource_download_finish",
            "halvex_begin", "load assembly success", "halvex_end", "@init", "init_hotfix_end", "@sync",
            "sync_server_finish", "send event:loading_end", "@enter", GameStart,
        ];

        game.LaunchToLogic();
        game.RunUntil(() => HasLogged(game, "init_hotfix_end"), withinSeconds: 0);
        // No step is made between the two looks, so the sync has to follow the end of Init in the
        // same frame.
        Assert.True(HasLogged(game, "@sync"));
        game.RunUntil(() => Scenes.Named("Launch") is null);

        // Every info line is replaced by the steps it contains. Unrelated lines vanish, while a
        // step that is missing, repeated or misplaced breaks the equality.
        Assert.Equal(steps, game.Logged(LogLevel.Info).SelectMany(line => steps.Where(line.Contains)));
        Assert.False(HasLogged(game, "pre login is cancelled"));
    }

    [Theory]
    [InlineData("""void Enter() => EngineLog.Info("@entered");""")]
    [InlineData("""IEnumerator Enter() { yield return null; yield return null; EngineLog.Info("@entered"); }""")]
    public void One_frame_passes_between_the_end_of_Enter_and_the_switch(string enter)
    {
        // The doubled braces come out as single ones. There is no Init here, so the launch has to
        // manage without it.
        using var content = SampleContent.WithLogic(SyncAtOnce + $"static class LogicEntrance {{ static {enter} }}");
        using var game = content.CreateGame(TestDevice);
        game.LaunchToLogic();

        game.RunUntil(() => HasLogged(game, "@entered"), withinSeconds: 0);
        Assert.False(HasLogged(game, GameStart));
        game.Step();

        Assert.True(HasLogged(game, GameStart));
    }

    [Fact]
    public void Without_entry_points_the_bar_rests_at_99_until_the_callback_which_reports_whole_seconds()
    {
        using var content = SampleContent.WithLogic("class Nothing;");
        using var game = content.CreateGame(TestDevice);
        game.LaunchToLogic();
        // Both have to be over before time moves, so that nothing but the missing callback holds
        // the bar back.
        game.RunUntil(() => HasLogged(game, "init_hotfix_end") && HasLogged(game, "pre login finish"), withinSeconds: 0);
        var label = UILoginLoading.Instance.progressLabel;

        game.Advance(seconds: 12.9);
        Assert.Equal("99%", label.Content);
        // The script has no AccessDataChecker to call this, so the test does. The 12.9 seconds
        // since then are reported as 12: cut off, not rounded to 13.
        Launch.SyncAccessDataCallback();

        Assert.Equal("100%", label.Content);
        Assert.True(HasLogged(game, "\"duration_time\":12,"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_Enter_that_fails_is_told_to_the_player_and_no_game_scene_comes()
    {
        // Throws after a yield, so the failure comes from a resumed coroutine and not from the
        // call to Enter.
        using var content = SampleContent.WithLogic(SyncAtOnce + """
            static class LogicEntrance { static IEnumerator Enter() { yield return null; throw new("Burnt."); } }
            """);
        using var game = content.CreateGame();
        game.LaunchToLogic();

        game.RunUntil(() => game.HasFailedToLoad, withinSeconds: 0);
        // Leaves time for a game scene that would still be on its way.
        game.Advance(seconds: 1);

        Assert.Null(Scenes.Named("Game"));
        Assert.Contains("Burnt.", Assert.Single(game.Errors));
    }

    [Fact]
    public void A_first_start_that_reaches_no_server_tells_the_player_and_quits_in_order()
    {
        // Nothing is expected to listen on port 1 of the loopback address, so login and content
        // both fail without leaving the machine.
        using var game = new TestGame("""{ "loginHost": "127.0.0.1:1", "contentBaseUrl": "http://127.0.0.1:1" }""");

        game.Launch();
        game.RunUntil(() => game.HasFailedToLoad);
        var errors = game.Errors;
        game.Restart();

        Assert.False(File.Exists(PreLogin.SuccessPath));
        Assert.Contains("The logic package could not be loaded", errors[^1]);
        // Quitting must add no error to those of the failed start.
        Assert.Equal(errors, game.Errors);
    }

    /// <summary>
    /// An empty stage is met at once, so the quit follows directly on Launch. The last three cases
    /// quit in the frame of the game start line and one and two frames after it, around the change
    /// of scenes.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("start pre login", 0)]
    [InlineData("catalog_update_begin_check", 0)]
    [InlineData("need download total bytes", 0)]
    [InlineData("halvex_begin", 0)]
    [InlineData("halvex_end", 0)]
    [InlineData("send event:loading_end", 0)]
    [InlineData(GameStart, 0)]
    [InlineData(GameStart, 1)]
    [InlineData(GameStart, 2)]
    public void A_quit_at_any_stage_is_silent_and_the_next_start_reaches_the_menu(string stage, int framesLater)
    {
        using var game = new TestGame(TestDevice);
        game.Launch();
        game.RunUntil(() => stage == "" || HasLogged(game, stage));
        game.Step(framesLater);

        game.Restart();
        game.LaunchToMenu();

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Searches all levels, and matches case and any part of a message.
    /// </summary>
    private static bool HasLogged(TestGame game, string text) => game.Log.Any(entry => entry.Message.Contains(text));
}
