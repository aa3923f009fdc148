/*
 * Follows the start of a script package from loading to quit, with small packages made by
 * SampleContent in place of the sample logic. The package entry points log lines that begin with
 * @, and Marks collects these so that a test can compare the order of calls. Start-up goes through
 * LogicEntrance.Init and AccessDataChecker, waits for Launch.SyncAccessDataCallback, then goes on
 * to LogicEntrance.Enter; a quit calls AccessLoader. The remaining tests cover packages that are
 * missing, damaged or failing.
 */
using System.Text;
using Engine.UI;
using Kelmora;

namespace Tests;

public sealed class ScriptHostTests
{
    private const string QuitSync =
        """static class AccessLoader { static void SyncRemoteAccessWhenAppQuit() => EngineLog.Info("@quit"); }""";

    [Fact]
    public void The_entry_points_are_called_in_order_and_their_routines_run_to_the_end()
    {
        using var content = SampleContent.WithLogic(QuitSync + """
            static class LogicEntrance
            {
                static IEnumerator Init()
                {
                    EngineLog.Info("@init");
                    yield return null;
                    yield return null;
                    EngineLog.Info("@init done");
                }
                static IEnumerator Enter() { EngineLog.Info("@enter"); yield return null; EngineLog.Info("@enter done"); }
            }
            static class AccessDataChecker { static void SyncAccessDataWhenLaunch() => EngineLog.Info("@sync"); }
            """);
        using var game = content.CreateGame();
        game.LaunchToLogic();

        game.RunUntil(() => Marks(game) == "init", withinSeconds: 0);
        // Init yields twice, so it is still running after this step, when halvex_end has been
        // sent. The second step finishes it, and init_hotfix_end follows in that same step.
        game.Step();
        Assert.Equal("halvex_end", LastStartUpEvent(game));
        game.Step();
        Assert.Equal("init_hotfix_end", LastStartUpEvent(game));

        game.RunUntil(() => Marks(game).EndsWith("sync"), withinSeconds: 1);
        // Without the callback the game must go on waiting, here for 30 seconds, and not load its
        // scene.
        game.Advance(seconds: 30);
        Assert.Null(Scenes.Named("Game"));

        Launch.SyncAccessDataCallback();
        game.RunUntil(() => Scenes.Named("Launch") is null);
        game.Restart();

        Assert.Equal("init, init done, sync, enter, enter done, quit", Marks(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_package_needs_no_entry_point_but_the_one_that_ends_the_loading_screen()
    {
        using var content = SampleContent.WithLogic(
            "static class AccessDataChecker { static void SyncAccessDataWhenLaunch() => Launch.SyncAccessDataCallback(); }");
        using var game = content.CreateGame().LaunchToMenu();

        game.Restart();

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The package has just the quit method, so the mark shows whether the quit reached it: not
    /// after two frames, but after three.
    /// </summary>
    [Theory]
    [InlineData(2, "")]
    [InlineData(3, "quit")]
    public void The_registrations_take_three_more_frames_and_a_quit_before_their_end_calls_nothing(int frames, string marks)
    {
        using var content = SampleContent.WithLogic(QuitSync);
        using var game = content.CreateGame();
        game.LaunchToLogic();

        game.RunUntil(() => HotfixLoader.Instance.IsLoadedAssembly, withinSeconds: 0);
        game.Step(frames);
        game.Restart();

        Assert.Equal(marks, Marks(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_missing_package_is_tried_five_times_a_second_apart()
    {
        using var content = SampleContent.WithPackage(null);
        using var game = content.CreateGame();
        game.LaunchToLogic();

        // Attempts at 0, 1, 2, 3 and 4 seconds put the failure just after 4 seconds: not yet at
        // 3.9, but certain at 4.4.
        game.Advance(seconds: 3.9);
        Assert.False(game.HasFailedToLoad);
        game.Advance(seconds: 0.5);

        Assert.True(game.HasFailedToLoad);
        Assert.Matches("could not be loaded in 5 attempts: .*Assembly/HotfixDLL", game.Errors[^1]);
    }

    [Theory]
    [InlineData("text", "is not a whole assembly")]
    [InlineData("cut", "is not a whole assembly: It is cut short")]
    [InlineData("DebugUtil.Log(null);", "DebugUtil.Log is not offered")]
    [InlineData("throw new Exception(\"Burnt.\");", "Burnt.")]
    public void A_package_that_cannot_run_is_explained_to_the_log_and_to_the_player(string fault, string reason)
    {
        // The fault is either the name of a damaged package or a statement to run inside Init. The
        // cut package loses its last 100 bytes.
        using var content = fault switch
        {
            "text" => SampleContent.WithPackage(Encoding.UTF8.GetBytes("<html>Not found</html>")),
            "cut" => SampleContent.WithPackage(TestPackage.Compile("class Script;")[..^100]),
            _ => SampleContent.WithLogic($"static class LogicEntrance {{ static void Init() {{ {fault} }} }}"),
        };
        using var game = content.CreateGame();
        Preferences.SetInt(LanguageManager.CurrentLocalLanguageKey, (int)LanguageManager.ELanguageType.EGerman);
        game.LaunchToLogic();

        // The failure may come before the language texts are ready, so the label is given time to
        // change to German.
        game.RunUntil(() => game.HasFailedToLoad && LanguageManager.Instance.IsInit, withinSeconds: 0);
        var german = LanguageManager.Instance.GetText("Key_Load_Failed");
        game.RunUntil(() => game.Find("Failure/Label")!.GetComponent<SdfText>()!.Content == german, withinSeconds: 0);
        game.Restart();

        Assert.Contains("Spiel", german);
        // Single also proves that the restart after the failure added no further error.
        Assert.Contains(reason, Assert.Single(game.Errors));
    }

    private static string Marks(TestGame game) => string.Join(", ", game.Logged(LogLevel.Info)
        .Where(line => line.StartsWith('@'))
        .Select(line => line[1..line.IndexOf('\n')]));

    /// <summary>
    /// Other acts of the same event are passed over; the result is null if none of the three was
    /// sent.
    /// </summary>
    private static string? LastStartUpEvent(TestGame game) => game.SentTo(ServiceNames.ThinkingData, "loading_process")
        .Select(call => call.Args["act"] as string)
        .LastOrDefault(act => act is "halvex_begin" or "halvex_end" or "init_hotfix_end");
}
