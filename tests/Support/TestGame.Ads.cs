using System.Text.Json;
using System.Text.Json.Nodes;
using Kelmora;
using Orvix;
using StandIns;

namespace Tests;

internal sealed partial class TestGame
{
    /// <summary>A plain waterfall with one unit of each type, named "rv", "inter", "banner" and "open".</summary>
    private const string PlainAdConfig = """
        {
          "mediation_type": "max",
          "id_config": {
            "rv": { "ids": ["rv"] },
            "inter": { "ids": ["inter"] },
            "banner": { "ids": ["banner"] },
            "app_open": { "ids": ["open"] }
          }
        }
        """;

    public MaxStandIn Ads => App.Service<MaxStandIn>();

    /// <summary>What the MAX stand-in is told; a change holds from its next call on.</summary>
    public AdSettings AdSettings => App.Service<StandInHost>().Settings.Ads;

    /// <summary>A game with a host and no scene, whose remote "orvix_ad_config" is the plain one with these keys set.</summary>
    /// <param name="adConfig">Keys of "orvix_ad_config".</param>
    /// <param name="standIns">The "standIns" of the settings.</param>
    public static TestGame WithAdConfig(string adConfig = "{}", string standIns = "{}")
    {
        var config = JsonNode.Parse(PlainAdConfig)!;
        foreach (var (key, value) in JsonNode.Parse(adConfig)!.AsObject())
        {
            config[key] = value?.DeepClone();
        }

        var settings = JsonNode.Parse(standIns)!;
        (settings["remoteConfig"] ??= new JsonObject())["orvix_ad_config"] = config.ToJsonString();
        var game = new TestGame(JsonSerializer.Serialize(new { standIns = settings }));
        SdkBridge.Initialize();
        return game;
    }

    /// <summary>As <see cref="WithAdConfig"/>, with the ads started and the first loads answered.</summary>
    public static TestGame WithAdsReady(string adConfig = "{}", string standIns = "{}")
    {
        var game = WithAdConfig(adConfig, standIns);
        game.StartAds();
        game.Advance(game.AdSettings.LoadSeconds + 0.1);
        return game;
    }

    /// <summary>Does what the game logic does to get ads, and runs until MAX is up and the first loads are out.</summary>
    public void StartAds()
    {
        if (OrvixSdk.sdkBridge is null)
        {
            SdkBridge.Initialize();
        }

        FBRemoteUtils.SetDefaultValue([]);
        Advance(seconds: 1);
        AdAgent.InitAdmobModule();
        RunUntil(() => OrvixSdk.sdkBridge!.IsAdsInitialized, withinSeconds: 120);
    }

    /// <summary>The ad units that MAX was given in calls of that name, such as "load" or "show".</summary>
    public List<string?> AskedOfMax(string call) =>
        [.. Calls.Where(asked => asked.Service == "max" && asked.Call == call).Select(asked => asked.Name)];

    /// <summary>A list that collects the ad messages of a type from the next frame on.</summary>
    public List<AdsCallbackMsg> HearAds(BridgeAdType adType)
    {
        List<AdsCallbackMsg> heard = [];
        OrvixSdk.RegisterAdCallback(adType, heard.Add);
        heard.Clear();
        return heard;
    }
}
