using Orvix.Log;
using Orvix.OfficialPluginsBridge;

namespace Orvix;

public static partial class OrvixSdk
{
    private static readonly AppLocal<Action<string>?> _onInstallCampaign = new();

    /// <summary>The campaign that brought the install, or "".</summary>
    [ScriptApi]
    public static string InstallCampaign => OrvixLogUtil.InstallCampaign;

    /// <summary>Called when attribution names another campaign than the stored one.</summary>
    [ScriptApi]
    public static Action<string>? OnInstallCampaign
    {
        get => _onInstallCampaign.Value;
        set => _onInstallCampaign.Value = value;
    }

    public static void SetInstallCampaign(string campaign) => OrvixLogUtil.InstallCampaign = campaign;

    /// <inheritdoc cref="IUtilsBridge.GetChannel"/>
    public static Task<string> GetChannel() => Host.GetChannel();

    /// <summary>What AppsFlyer last said of the install; empty before it has answered.</summary>
    [ScriptApi]
    public static Dictionary<string, object?> GetConversionData() =>
        OrvixAppFlyerObject.Parse(OrvixLogUtil.InstallConversionData) ?? [];

    /// <summary>The test group of the install campaign; an empty one when no remote condition names it.</summary>
    public static OrvixRemoteABTestConfig GetRemoteABTestConfig()
    {
        foreach (var condition in sdkBridge?.UserConfig?.conditions ?? [])
        {
            // A condition without its list is damaged, and ends the search.
            if (condition.campaign_list is null)
            {
                break;
            }

            if (condition.campaign_list.Contains(InstallCampaign))
            {
                return condition.config ?? new();
            }
        }

        return new();
    }

    /// <summary>The push token, or "" before the first has come.</summary>
    [ScriptApi]
    public static string GetFCMToken() => Preferences.GetString(OrvixFirebaseObject.TokenKey);

    /// <summary>ThinkingData's id of the player, or "" before it has started.</summary>
    [ScriptApi]
    public static string GetDistinctId() =>
        sdkBridge is { IsThinkingInitialized: true } ? App.Service<IThinkingData>().DistinctId : "";
}
