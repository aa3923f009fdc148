using Orvix;
using StandIns;

namespace Tests;

internal sealed partial class TestGame
{
    /// <summary>What the stand-ins are told. They read it anew at each call, in this run and the next.</summary>
    public StandInSettings StandInSettings => _setup.Settings.StandIns;

    /// <summary>A game in which only the SDK's host has started, and whose remote configuration is empty.</summary>
    public static TestGame WithSdk(Action<StandInSettings>? tell = null, string openingUrl = "")
    {
        var game = new TestGame(configure: setup => setup with { Options = setup.Options with { Url = openingUrl } });
        game.StandInSettings.RemoteConfig = [];
        tell?.Invoke(game.StandInSettings);
        SdkBridge.Initialize();
        return game;
    }

    /// <summary>As <see cref="WithSdk"/>, after <see cref="StartServices"/>.</summary>
    public static TestGame WithServices(string adConfig = "{}", Action<StandInSettings>? tell = null)
    {
        var game = WithSdk(tell);
        game.StartServices(adConfig);
        return game;
    }

    /// <summary>
    /// Runs the ad start-up with these texts as the defaults, and lets two seconds pass for all to answer.
    /// </summary>
    public void StartServices(string adConfig = "{}", string logConfig = "", string userConfig = "")
    {
        OrvixSdk.SetDefaultRemoteCfg(new()
        {
            ["orvix_ad_config"] = adConfig,
            ["orvix_log_config"] = logConfig,
            ["orvix_user_config"] = userConfig,
        });
        OrvixSdk.InitAds();
        Advance(seconds: 2);
    }

    /// <summary>Quits, and after that long starts the SDK's host again.</summary>
    public void RestartSdk(TimeSpan after = default)
    {
        Restart(after);
        SdkBridge.Initialize();
    }

    /// <summary>Plays a second a frame, which is as fine as the play clock counts.</summary>
    public void PlayMinutes(int minutes) => Step(minutes * 60, frameTime: 1);

    /// <summary>The analytics events that one service was sent, or those of one name.</summary>
    public ServiceCall[] SentTo(string service, string? name = null) =>
        [.. _calls.Where(call =>
            call.Service == service && call.Call == "event" && (name is null || call.Name == name))];

    /// <summary>The calls that <paramref name="act"/> leads to.</summary>
    public ServiceCall[] CallsDuring(Action act)
    {
        var before = _calls.Count;
        act();
        return [.. _calls.Skip(before)];
    }

    /// <summary>Every value that a ThinkingData user property was set to.</summary>
    public object?[] UserProperty(string name) =>
        [.. _calls.Where(call => call.Call == "userSet" && call.Args.ContainsKey(name)).Select(call => call.Args[name])];
}
