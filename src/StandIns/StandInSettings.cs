namespace StandIns;

/// <summary>What the stand-ins can be told: the "standIns" object of the settings. docs/settings.md lists it.</summary>
public sealed record StandInSettings
{
    /// <summary>
    /// The device's unique identifier; without it, one is derived from the machine's and user's names.
    /// </summary>
    public string? DeviceId { get; set; }

    /// <summary>The locale that the device is set to, as "fr" or "zh-TW"; without it, the user's own.</summary>
    public string? Locale { get; set; }

    public AndroidSettings Android { get; set; } = new();

    public AdSettings Ads { get; set; } = new();

    /// <summary>What a fetch of the remote configuration brings, as key to text.</summary>
    public Dictionary<string, string> RemoteConfig { get; set; } = [];

    public ServiceSettings RemoteFetch { get; set; } = new();

    /// <summary>Firebase's dependency check.</summary>
    public ServiceSettings Firebase { get; set; } = new();

    public ServiceSettings MessagingToken { get; set; } = new();

    public ServiceSettings ThinkingData { get; set; } = new();

    public AppsFlyerSettings AppsFlyer { get; set; } = new();

    public FacebookSettings Facebook { get; set; } = new();

    public ServiceSettings AdvertisingId { get; set; } = new();

    /// <summary>Its seconds are how long a stall of the main loop must last to be reported.</summary>
    public ServiceSettings CrashDetector { get; set; } = new();

    public OneSignalSettings OneSignal { get; set; } = new();

    /// <summary>How the share sheet ends.</summary>
    public ShareResult ShareResult { get; set; } = ShareResult.Shared;
}
