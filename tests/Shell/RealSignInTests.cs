using System.Numerics;

namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class RealSignInTests
{
    private const string MenuIsUp = "[Velkor] Game Start !!!";

    [Fact]
    public void Linking_the_account_restarts_the_executable_which_signs_in_with_it_and_takes_a_push()
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        var settings = folder.Write("settings.json", """
            { "debugDevices": ["tester"], "standIns": { "deviceId": "tester", "facebook": { "userId": "4242" } } }
            """);
        Vector2 accountButton;
        using (var model = new TestGame().LaunchToMenu())
        {
            accountButton = TestGame.CenterOf(model.Find("Canvas/Account")!);
        }

        // The new process inherits the pipe, so the output is that of both.
        using var game = new GameProcess(["--data", folder["data"], "--settings", settings, "--quit-after", "300"], display);
        try
        {
            game.WaitForLog(MenuIsUp);
            var window = display.WindowOf(game);
            game.WaitFor(() =>
            {
                window.Click(accountButton);
                return game.Output.Any(line => line.Contains("perform facebook login"));
            });
            Assert.Equal(0, game.WaitForExit());

            game.WaitFor(() => game.Output.Count(line => line.Contains(MenuIsUp)) == 2);
            Assert.Contains("\"fb_account\":\"4242\"", File.ReadAllText(folder["data/ls.dat"]));

            folder.Write("data/inbox/push.json", """
                { "push": {
                  "notificationOpened": true,
                  "data": { "te_extras": "{\"#ops_receipt_properties\":{},\"ops_url\":\"shop\"}" }
                } }
                """);
            game.WaitForLog("deep link:kelmoraj://q?p=");
            game.WaitFor(() => File.ReadAllText(folder["data/services.jsonl"]).Contains("notification_clicked"));
        }
        finally
        {
            EndRestarted(folder["data"]);
        }
    }

    /// <summary>It is no child of ours, so it is found by the data folder on its command line.</summary>
    private static void EndRestarted(string dataFolder)
    {
        foreach (var process in System.Diagnostics.Process.GetProcessesByName("Kelmora.Desktop"))
        {
            using (process)
            {
                if (Tool.Run("cat", [$"/proc/{process.Id}/cmdline"]).Split('\0').Contains(dataFolder))
                {
                    process.Kill();
                    process.WaitForExit();
                }
            }
        }
    }
}
