using System.Text.Json.Nodes;
using Orvix;
using StandIns;

namespace Tests;

internal sealed partial class TestGame
{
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

    /// <summary>
    /// As <see cref="WithServices"/>, with the first loads answered. Unless <paramref name="adConfig"/> replaces them,
    /// the ad units are one of each type: "rv", "inter", "banner" and "open".
    /// </summary>
    public static TestGame WithAdsReady(string adConfig = "{}", Action<StandInSettings>? tell = null)
    {
        var game = WithSdk(tell);
        game.StartAds(adConfig);
        return game;
    }

    /// <inheritdoc cref="WithAdsReady"/>
    public void StartAds(string adConfig = "{}")
    {
        var config = JsonNode.Parse(PlainAdConfig)!;
        foreach (var (key, value) in JsonNode.Parse(adConfig)!.AsObject())
        {
            config[key] = value?.DeepClone();
        }

        StartServices(config.ToJsonString());
    }

    /// <summary>The ad units that MAX was given in calls of that name, such as "load" or "show".</summary>
    public List<string?> AskedOfMax(string call) =>
        [.. _calls.Where(asked => asked.Service == "max" && asked.Call == call).Select(asked => asked.Name)];

    /// <summary>A list that collects the ad messages of a type from the next frame on.</summary>
    public List<AdsCallbackMsg> HearAds(BridgeAdType adType)
    {
        List<AdsCallbackMsg> heard = [];
        OrvixSdk.RegisterAdCallback(adType, heard.Add);
        heard.Clear();
        return heard;
    }
}
