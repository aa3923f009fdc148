using System.Text.Json;
using System.Text.Json.Nodes;
using static Tests.ServiceNames;

namespace Tests;

[Collection(nameof(RealProcesses))]
public class StartupFunnelTests
{
    private static readonly string[] SdkSteps =
        ["InitFirebaseFinish", "ReceiveFirebaseToken", "InitAppFlyerFinish", "InitAdsFinish"];

    [Fact]
    public void The_executable_reports_its_start_up_and_the_logic_reads_its_remote_value()
    {
        using var folder = new TempFolder();
        var settings = folder.Write("settings.json", """{ "standIns": { "remoteConfig": { "free_coins": "75" } } }""");

        // What the first run fetches is there from the start of the second.
        Play(folder, settings, awaitedLog: "Remote configuration: free_coins = 50");
        var journal = Play(folder, settings, awaitedLog: "Remote configuration: free_coins = 75");

        Assert.All([(ThinkingData, JsonValueKind.Number), (Firebase, JsonValueKind.String)], expected =>
        {
            var (service, integerForm) = expected;
            var funnel = journal.Where(line => $"{line["service"]} {line["name"]}".StartsWith(service + " loading_"))
                .Select(line => line["args"]!)
                .ToArray();
            Assert.Equal(
                [
                    "loading_start", "catalog_update_begin_check", "catalog_update_end_check_Succeeded",
                    "catalog_update_no_download", "catalog_update_finish", "resource_download_begin_check",
                    "resource_download_end_check_0", "resource_download_finish", "halvex_begin", "halvex_end",
                    "init_hotfix_end", "sync_server_finish", "loading_end",
                ],
                funnel.Select(args => $"{args["act"]}").Where(act => !SdkSteps.Contains(act)));
            var end = funnel.Single(args => $"{args["act"]}" == "loading_end").AsObject();
            Assert.Equal(
                ["act", "act_object", "object_from", "object_type", "object_order", "duration_time", "user_test_group"],
                end.Select(parameter => parameter.Key));
            Assert.Equal(integerForm, end["object_order"]!.GetValueKind());
            Assert.Equal(integerForm, end["duration_time"]!.GetValueKind());
            Assert.Matches(@"^\d+$", $"{end["duration_time"]}");
        });
    }

    private static JsonNode[] Play(TempFolder folder, string settings, string awaitedLog)
    {
        var (journal, preferences) = (folder["data/services.jsonl"], folder["data/preferences.json"]);
        using var game = new GameProcess(["--headless", "--data", folder["data"], "--settings", settings]);
        game.WaitForLog(awaitedLog);
        game.WaitFor(() => File.ReadLines(journal).Any(line => line.Contains(Firebase) && line.Contains("loading_end")));
        game.WaitFor(() => File.Exists(preferences) && File.ReadAllText(preferences).Contains("free_coins"));
        Assert.Equal(0, game.Quit());
        return [.. File.ReadLines(journal).Select(line => JsonNode.Parse(line)!)];
    }
}
