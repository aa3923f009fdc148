/*
 * Runs the built game as a separate process with small logic packages and checks input, saving,
 * quitting and a broken package from outside. The scripts report through the log or the error
 * stream, and the tests wait for those lines before they click, kill or quit. Where saved data
 * matters, the same RealGame is started again, so that a later run reads what an earlier one
 * wrote. Both the click and the broken package tests also drive the game's Twin to the matching
 * state.
 */
namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class LogicProcessTests
{
    [Fact]
    public void A_click_reaches_the_script_and_what_it_saves_just_before_the_quit_is_there_at_the_next_start()
    {
        // The hold on the first writes is not lifted, so it is the quit that writes.
        using var content = SampleContent.WithLogic("""
            using Engine.UI;
            using Qorm.ThreadStorage;

            static class AccessDataChecker { static void SyncAccessDataWhenLaunch() => Launch.SyncAccessDataCallback(); }
            static class LogicEntrance
            {
                static async void Enter()
                {
                    var (store, path) = (ThreadStorageManager.Instance, App.Current.DataPath + "/clicks");
                    var menu = await Qorm.Res.AssetManager.Instance.LoadAsync<SceneObject>("UI/Menu");
                    await MainLoop.WaitUntil(() => Scenes.Named("Launch") is null);
                    menu.Instantiate().Transform.Find("Canvas/Level1").GetComponent<Button>().Clicked += () =>
                    {
                        store.SaveData("clicks", path, "one click");
                        EngineLog.Info("saved");
                    };
                    EngineLog.Info($"ready with [{store.LoadFile2StringData(path)}]");
                }
            }
            """);
        using var game = new RealGame { Content = content };

        // The empty brackets show that nothing was saved before, so the text found at the second
        // start must come from the click.
        game.StartInWindow().WaitForLog("ready with []");
        // The twin goes through the launch separately and must have the button, at rest, before
        // the click names it by its path.
        game.Twin.Launch();
        game.Twin.RunUntil(() => game.Twin.Find("Canvas/Level1") is not null);
        game.Twin.Settle(seconds: 0.5);
        // Waiting for "saved" makes sure that SaveData has been called before the quit begins.
        game.Click("Canvas/Level1", until: () => game.Process.HasLogged("saved"));
        game.Quit();

        game.StartHeadless().WaitForLog("ready with [one click]");
    }

    [Fact]
    public void Killed_in_the_midst_of_saving_the_next_start_reads_a_whole_version()
    {
        // A store that has stopped writes within each save, so this process does little else than swap files.
        using var content = SampleContent.WithLogic("""
            static class LogicEntrance
            {
                static void Init()
                {
                    var (store, path) = (Qorm.ThreadStorage.ThreadStorageManager.Instance, App.Current.DataPath + "/save");
                    store.DestroyNow();
                    var found = store.LoadFile2StringData(path);
                    Console.Error.WriteLine($"found {found.Length} letters of {found.Distinct().Count()} kind");
                    for (var round = 0; ; round++)
                    {
                        store.SaveData("save", path, new string((char)('a' + round % 26), 50_000));
                        Console.Error.Write(round == 0 ? "saving\n" : "");
                    }
                }
            }
            """);
        using var game = new RealGame { Content = content };

        // "saving" appears only after the first save has returned, so each run after the first
        // must find a file. Neighbouring rounds write different letters, so a half-written file
        // would show as fewer than 50 000 letters, and a mixture of two versions as more than one
        // kind.
        for (var run = 0; run < 6; run++)
        {
            game.StartHeadless().WaitForLog("saving");
            game.Process.Kill();
            Assert.Contains(run == 0 ? "found 0 letters of 0 kind" : "found 50000 letters of 1 kind", game.Process.Output);
        }
    }

    [Theory]
    [InlineData("Init")]
    [InlineData("SyncAccessDataWhenLaunch")]
    [InlineData("Enter")]
    public void A_package_may_end_the_game_from_any_entry_point(string last)
    {
        // Only the entry point named by the row asks for the quit. The launch callback is still
        // made after such a request, and "synced" comes from the method that the game calls on its
        // way out.
        using var content = SampleContent.WithLogic($$"""
            static class LogicEntrance
            {
                static void Init() => Pass("Init");
                static void Enter() => Pass("Enter");

                public static void Pass(string entry) { if (entry == "{{last}}") App.Current.RequestQuit(); }
            }
            static class AccessDataChecker
            {
                static void SyncAccessDataWhenLaunch()
                {
                    LogicEntrance.Pass("SyncAccessDataWhenLaunch");
                    Launch.SyncAccessDataCallback();
                }
            }
            static class AccessLoader { static void SyncRemoteAccessWhenAppQuit() => EngineLog.Info("synced"); }
            """);
        using var data = new TempFolder();
        using var game = new GameProcess(["--headless", "--data", data.Path, "--content", content.Folder]);

        // The log is read only after the process has ended, so it includes what was written during
        // the quit. An exit code of 0 alone would not show that the quit method ran.
        Assert.Equal(0, game.WaitForExit());

        var log = File.ReadAllText(data["game.log"]);
        Assert.Contains("synced", log);
        Assert.DoesNotContain(" Error ", log);
    }

    [Fact]
    public void With_a_broken_package_the_window_goes_on_drawing_and_closes_normally()
    {
        // These bytes are no assembly at all, so the failure comes at loading, before any entry
        // point could run.
        using var content = SampleContent.WithPackage([.. "no assembly"u8]);
        using var game = new RealGame { Content = content };
        game.StartInWindow().WaitForLog("The logic package is not a whole assembly");
        // The twin has to reach the same failed state before the two pictures can be compared.
        game.Twin.LaunchToLogic();
        game.Twin.RunUntil(() => game.Twin.HasFailedToLoad);

        // At half the size, the notice has to be drawn anew in another place.
        game.Resize(360, 640);
        game.WaitUntilAlike(tolerance: 0.02);

        game.Quit();
    }
}
