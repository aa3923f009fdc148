using Orvix;
using Platform;

namespace Bench;

/// <summary>
/// An event of six parameters through the route and all three bridges, and a frame with nothing to do.
/// </summary>
internal static class EventsBench
{
    // Firebase is sent its events in the next frame, so each batch is timed together with that frame.
    private const int EventsPerFrame = 100;

    public static object Run()
    {
        using var game = new BenchGame();
        var services = new SilentAnalytics();
        game.App.Provide<IThinkingData>(services);
        game.App.Provide<IAppsFlyer>(services);
        game.App.Provide<IFirebaseAnalytics>(services);
        SdkBridge.Initialize();
        StartServices(game);

        Dictionary<string, object?> parameters = new()
        {
            ["orvix_ad_type"] = "rv",
            ["orvix_time"] = 1234L,
            ["orvix_error_code"] = 204,
            ["value"] = 0.0123,
            ["af_revenue"] = 0.0123f,
            ["orvix_ad_is_ready"] = true,
        };
        var batches = Samples.Take(5_000, () =>
        {
            var before = services.Events;
            for (var i = 0; i < EventsPerFrame; i++)
            {
                OrvixSdk.LogEvent("bench_event", parameters, IsSendThinking: true);
            }

            game.App.Step(0);
            if (services.Events - before != 3 * EventsPerFrame)
            {
                throw new InvalidOperationException("An event did not reach all three services.");
            }
        });

        // No time passes in these frames: the play clock's tick, once a second, is work.
        var idle = Samples.Take(20_000, () => game.App.Step(0), warmUpSeconds: 0.5);
        return new { eventUs = Math.Round(batches.MedianMs * 1000 / EventsPerFrame, 2), idleBytes = idle.BytesPerRun };
    }

    private static void StartServices(BenchGame game)
    {
        App.Service<StandIns.StandInHost>().Settings.RemoteConfig = [];
        OrvixSdk.SetDefaultRemoteCfg(
            new() { ["orvix_ad_config"] = """{ "id_config": { "rv": { "ids": ["video"] } } }""" });
        OrvixSdk.InitAds();
        for (var frame = 0; frame < 5 / BenchGame.FrameTime; frame++)
        {
            game.App.Step(BenchGame.FrameTime);
        }
    }
}
