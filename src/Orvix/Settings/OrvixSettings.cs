namespace Orvix;

/// <summary>The SDK's settings asset. What changes in it during a run lives in memory only.</summary>
public sealed partial class OrvixSettings : DataAsset
{
    // For the build tooling: nothing reads these at run time.
    public bool LogEnabled;
    public bool DebugEnabled;
    public OrvixMMPType MMPType;
    public bool FirebaseEnabled;
    public bool AdjustEnabled;
    public bool AFAdjustAndThinkingEnabled;
    public bool AppsFlyerEnabled;
    public bool FacebookEnabled;
    public bool AdMobMediationEnabled;
    public bool APSEnabled;
    public bool ThinkingEnabled;
    public bool AdPlatformEnabled;
    public OrvixAdPlatform currentAdPlatform;

    [Serialized] public string? AdjustAppToken { get; private set; }
    [Serialized] public string? AppFlyerKey { get; private set; }
    [Serialized] public string? AppFlyerAppId { get; private set; }
    [Serialized] public string? ThinkingServerURL { get; private set; }
    [Serialized] public string? ThinkingAPPID { get; private set; }
    [Serialized] public string? ApplovinKey { get; private set; }
    [Serialized] public string? AdmobAppID { get; private set; }
    [Serialized] public string? APSAppId { get; set; }
    [Serialized] public List<OrvixAdItem> APSAdUnits { get; private set; } = [];

    [Serialized] public bool AutoLoadAds { get; set; } = true;
    [Serialized] public bool AutoLoadInter { get; set; } = true;
    [Serialized] public bool AutoLoadRV { get; set; } = true;

    /// <summary>The cap, in seconds, on the doubling delay between load retries.</summary>
    [Serialized] public int ADRetryMaxInternal { get; set; } = 10;

    [Serialized] public OrvixBannerPosition BannerPosition { get; private set; }
    [Serialized] public Color BannerBackgroundColor { get; private set; }

    // The weight with which each network hears of a purchase (Iap), and of ad revenue reported as one (Iaa).
    [Serialized] public float GGIapFactor { get; set; } = 1;
    [Serialized] public float FbIapFactor { get; set; } = 1;
    [Serialized] public float AppLovinIapFactor { get; set; } = 1;
    [Serialized] public float TtIapFactor { get; set; } = 1;
    [Serialized] public float GGIaaFactor { get; set; } = 1;
    [Serialized] public float FbIaaFactor { get; set; } = 1;
    [Serialized] public float AppLovinIaaFactor { get; set; } = 1;
    [Serialized] public float TtIaaFactor { get; set; } = 1;

    /// <summary>US dollars of ad revenue for each summed tROAS event.</summary>
    [Serialized] public float TroasRevenue { get; set; } = 0.01f;

    // These six reach the running SDK's asset, whichever instance they are called on.
    public bool AdsIsAutoLoad() => OrvixSdk.Settings.AutoLoadAds;

    public bool IsAutoLoadInter() => OrvixSdk.Settings.AutoLoadInter;

    public bool IsAutoLoadRV() => OrvixSdk.Settings.AutoLoadRV;

    public void SetAdsIsAutoLoad(bool on) => OrvixSdk.Settings.AutoLoadAds = on;

    public void SetAutoLoadInter(bool on) => OrvixSdk.Settings.AutoLoadInter = on;

    public void SetAutoLoadRV(bool on) => OrvixSdk.Settings.AutoLoadRV = on;
}
