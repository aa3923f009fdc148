/*
 * Supplies the SDK with its service keys, ad-loading switches and banner look, next to the ad-unit
 * maps and revenue factors of the same class. Private serialized fields hold the values, and
 * properties expose them on their own instance. The auto-load methods instead go through
 * OrvixSdk.Settings, so they need that asset to be available and may act on a different object
 * from the one they are called on.
 */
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

    /// <summary>
    /// The keys have getters only, apart from the APS app id, so code outside the class can't
    /// replace them during a run.
    /// </summary>
    [Serialized] private string? _adjustAppToken = null;
    [Serialized] private string? _appFlyerKey = null;
    [Serialized] private string? _appFlyerAppId = null;
    [Serialized] private string? _thinkingServerURL = null;
    [Serialized] private string? _thinkingAPPID = null;
    [Serialized] private string? _applovinKey = null;
    [Serialized] private string? _admobAppID = null;
    [Serialized] private string? _apsAppId;
    [Serialized] private List<OrvixAdItem> _apsConfig = [];

    [Serialized] private bool _autoLoadAds = true;
    [Serialized] private bool _autoLoadInter = true;
    [Serialized] private bool _autoLoadRV = true;
    /// <summary>
    /// With the starting value of 10, a delay of 8 seconds that would double to 16 is held at 10.
    /// </summary>
    [Serialized] private int _adRetryMaxInternal = 10;
    [Serialized] private OrvixBannerPosition _bannerPosition = OrvixBannerPosition.Bottom;
    [Serialized] private Color _bannerBackgroundColor = Color.Clear;

    public string? AdjustAppToken => _adjustAppToken;
    public string? AppFlyerKey => _appFlyerKey;
    public string? AppFlyerAppId => _appFlyerAppId;
    public string? ThinkingServerURL => _thinkingServerURL;
    public string? ThinkingAPPID => _thinkingAPPID;
    public string? ApplovinKey => _applovinKey;
    public string? AdmobAppID => _admobAppID;
    public string? APSAppId { get => _apsAppId; set => _apsAppId = value; }
    /// <summary>
    /// Hands out the serialized list itself, not a copy: adding or removing a unit here changes
    /// this instance for every later reader.
    /// </summary>
    public List<OrvixAdItem> APSAdUnits => _apsConfig;

    public bool AutoLoadAds { get => _autoLoadAds; set => _autoLoadAds = value; }
    public bool AutoLoadInter { get => _autoLoadInter; set => _autoLoadInter = value; }
    public bool AutoLoadRV { get => _autoLoadRV; set => _autoLoadRV = value; }

    /// <summary>The cap, in seconds, on the doubling delay between load retries.</summary>
    public int ADRetryMaxInternal { get => _adRetryMaxInternal; set => _adRetryMaxInternal = value; }

    public OrvixBannerPosition BannerPosition => _bannerPosition;
    public Color BannerBackgroundColor => _bannerBackgroundColor;

    // These six reach the running SDK's asset, whichever instance they are called on.
    public bool AdsIsAutoLoad() => OrvixSdk.Settings.AutoLoadAds;

    public bool IsAutoLoadInter() => OrvixSdk.Settings.AutoLoadInter;

    public bool IsAutoLoadRV() => OrvixSdk.Settings.AutoLoadRV;

    /// <summary>
    /// After this call, AutoLoadAds read on another instance keeps its old value; AdsIsAutoLoad
    /// gives the new one from any instance.
    /// </summary>
    public void SetAdsIsAutoLoad(bool on) => OrvixSdk.Settings.AutoLoadAds = on;

    public void SetAutoLoadInter(bool on) => OrvixSdk.Settings.AutoLoadInter = on;

    public void SetAutoLoadRV(bool on) => OrvixSdk.Settings.AutoLoadRV = on;
}
