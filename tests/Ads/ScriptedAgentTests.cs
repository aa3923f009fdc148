/*
 * Runs pieces of game script against the simulated game, to show that scripted logic can use the
 * agents for ads, configuration, tracking and the platform. A script adds its results to Seen,
 * which the test compares as one text with the values in the order they were added. An
 * asynchronous script is handed to RunUntil, because its awaited ads need frames to proceed.
 */
namespace Tests;

public sealed class ScriptedAgentTests
{
    [Fact]
    public void The_game_logic_reads_its_configuration_and_awaits_both_kinds_of_ad()
    {
        using var game = TestGame.WithAdsReady();
        var script = new TestScript("""
            static async Task Play()
            {
                AdAgent.InitAdmobModule();
                FBRemoteUtils.SetDefaultValue(new() { ["gift"] = "cake" });
                Seen.Add(await FBRemoteUtils.GetRemoteConfigAsync("gift"));
                Seen.Add(AdAgent.IsInterReady("level_end") && AdAgent.IsRvReady("coins"));
                Seen.Add(await AdAgent.ConvertInterInterface("level_end"));
                Seen.Add(await AdAgent.ConvertRvInterface("coins"));
            }
            """);

        game.RunUntil(script.Call<Task>("Play"));

        Assert.Equal("cake True Closed Rewarded", script.Seen);
    }

    [Fact]
    public void The_game_logic_reaches_the_phone_and_is_never_asked_about_tracking()
    {
        using var game = TestGame.WithSdk();
        var script = new TestScript("""
            static void Ask()
            {
                var tracking = ATTAgent.Instance;
                tracking.RequestAuthorizationTracking(_ => Seen.Add("yes"), _ => Seen.Add("no"));
                Seen.Add(tracking.IsAuthorized() || tracking.IsVersionPass());
                Seen.Add(tracking.GetAuthorizationTrackingStatus());
                Seen.Add(FBRemoteUtils.GetIntentData());
                PlatformUtils.ResetCrashHandler();
            }
            """);

        var calls = game.CallsDuring(() => script.Call("Ask"));

        // Had either tracking callback run at once, yes or no would stand in this text. In all,
        // the script makes a single platform call.
        Assert.Equal("False ENothing null", script.Seen);
        Assert.Equal("generate", Assert.Single(calls).Name);
    }
}
