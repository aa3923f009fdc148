using Orvix.Log;

namespace Orvix.OfficialPluginsBridge;

/// <summary>Starts AppsFlyer before its first frame, and keeps what AppsFlyer says brought the install.</summary>
public sealed class OrvixAppFlyerObject : Behaviour, IAppsFlyerConversionData
{
    /// <summary>The channel when attribution gives none.</summary>
    public const string UnkonwnKey = "m_unknown";

    public string? devKey;
    public string? appID;
    public bool isDebug;

    /// <summary>The media source; "" until the first callback.</summary>
    public string channel = "";

    public event Action? OnInitialized;

    private static IAppsFlyer Service => App.Service<IAppsFlyer>();

    public void onConversionDataSuccess(string conversionData)
    {
        SendRaw("conversion_data", conversionData);
        if (Parse(conversionData) is not { } data)
        {
            return;
        }

        OrvixLogUtil.InstallConversionData = conversionData;
        if (TakeChannel(data))
        {
            OrvixLogUtil.InstallMediaSource = channel;
            OrvixFirebaseObject.Instance.SetUserProperty("user_media_source", channel);
        }

        if (data.GetValueOrDefault("campaign") is string campaign)
        {
            if (campaign != OrvixLogUtil.InstallCampaign)
            {
                OrvixLogUtil.InstallCampaign = campaign;
                EngineLog.Guard(() => OrvixSdk.OnInstallCampaign?.Invoke(campaign));
            }

            OrvixFirebaseObject.Instance.SetUserProperty("user_campaign", campaign);
        }
    }

    public void onConversionDataFail(string error)
    {
        FallBackToUnknownChannel();
        Service.Log("didReceiveConversionDataWithError", error);
    }

    public void onAppOpenAttribution(string attributionData)
    {
        SendRaw("attribution_data", attributionData);
        Service.Log("onAppOpenAttribution", attributionData);
        TakeChannel(Parse(attributionData));
    }

    public void onAppOpenAttributionFailure(string error)
    {
        FallBackToUnknownChannel();
        Service.Log("onAppOpenAttributionFailure", error);
    }

    /// <summary>Null when the text is no JSON object.</summary>
    internal static Dictionary<string, object?>? Parse(string data) =>
        RecordJson.ReadOrNull<Dictionary<string, object?>>(data);

    protected override void Start()
    {
        Service.SetIsDebug(isDebug);
        Service.Init(devKey, appID, this);
        Service.EnableTcfDataCollection(true);
        Service.DisableSKAdNetwork(true);
        Service.Start();
        OnInitialized?.Invoke();
    }

    private static void SendRaw(string eventName, string data) =>
        EngineLog.Guard(() => Service.SendEvent(eventName, new Dictionary<string, string> { ["data"] = data }));

    /// <summary>Whether the data named a media source. Without one, a channel that is known stays.</summary>
    private bool TakeChannel(Dictionary<string, object?>? data)
    {
        // An empty name counts as none: whoever waits for the channel would otherwise wait for ever.
        if (data?.GetValueOrDefault("media_source") is string { Length: > 0 } source)
        {
            channel = source;
            return true;
        }

        FallBackToUnknownChannel();
        return false;
    }

    private void FallBackToUnknownChannel()
    {
        if (channel.Length == 0)
        {
            channel = UnkonwnKey;
        }
    }
}
