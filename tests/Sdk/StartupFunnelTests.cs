/*
 * Runs the real executable twice and checks the loading funnel it sends to ThinkingData and
 * Firebase. The first run shows the built-in coin value and stores the fetched one, which the
 * second run shows from its start. Both services must get the same steps in the same order,
 * differing only in how whole numbers are represented.
 */
using System.Text.Json;
using static Tests.ServiceNames;

namespace Tests;

[Collection(nameof(RealProcesses))]
public class StartupFunnelTests
{
    /// <summary>
    /// These steps are taken out before the order is compared, so the SDKs may finish at any point
    /// among the loading steps.
    /// </summary>
    private static readonly string[] SdkSteps =
        ["InitFirebaseFinish", "ReceiveFirebaseToken", "InitAppFlyerFinish", "InitAdsFinish"];

    [Fact]
    public void The_executable_reports_its_start_up_and_the_logic_reads_its_remote_value()
    {
        using var game = new RealGame { Settings = """{ "standIns": { "remoteConfig": { "free_coins": "75" } } }""" };

        // What the first run fetches is there from the start of the second.
        Play(game, awaitedLog: "Remote configuration: free_coins = 50");
        Play(game, awaitedLog: "Remote configuration: free_coins = 75");

        Assert.All([(ThinkingData, JsonValueKind.Number), (Firebase, JsonValueKind.String)], expected =>
        {
            var (service, integerForm) = expected;
            var funnel = game.SentTo(service).Where(call => call.Name!.StartsWith("loading_", StringComparison.Ordinal))
                .Select(call => call.Args)
                .ToArray();
            // The whole list is compared, so a repeated or additional step fails as well as a
            // missing one. It holds one start-up although the game was played twice.
            Assert.Equal(
                [
                    "loading_start", "catalog_update_begin_check", "catalog_update_end_check_Succeeded",
                    "catalog_update_no_download", "catalog_update_finish", "resource_download_begin_check",
                    "resource_download_end_check_0", "resource_download_finish", "halvex_begin", "halvex_end",
                    "init_hotfix_end", "sync_server_finish", "loading_end",
                ],
                funnel.Select(args => $"{args["act"]}").Where(act => !SdkSteps.Contains(act)));
            var end = funnel.Single(args => $"{args["act"]}" == "loading_end");
            Assert.Equal(
                ["act", "act_object", "object_from", "object_type", "object_order", "duration_time", "user_test_group"],
                end.Select(parameter => parameter.Key));
            // ThinkingData must receive these as JSON numbers and Firebase as strings; the pattern
            // below then demands plain digits from both.
            Assert.Equal(integerForm, ((JsonElement)end["object_order"]!).ValueKind);
            Assert.Equal(integerForm, ((JsonElement)end["duration_time"]!).ValueKind);
            Assert.Matches(@"^\d+$", $"{end["duration_time"]}");
        });
    }

    private static void Play(RealGame game, string awaitedLog)
    {
        game.StartHeadless().WaitForLog(awaitedLog);
        game.WaitFor(() => game.SentTo(Firebase).Any(call => $"{call.Args.GetValueOrDefault("act")}" == "loading_end"));
        // The fetched value must be on disk before the game quits, or the second run could not
        // show 75 from the start.
        game.WaitFor(() => game.Read("preferences.json").Contains("free_coins"));
        game.Quit();
    }
}
