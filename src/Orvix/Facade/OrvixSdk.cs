using Orvix.Utils;

namespace Orvix;

/// <summary>The publishing SDK as the shell and the game logic see it. Main thread only, but for the events.</summary>
public static partial class OrvixSdk
{
    public const string VERSION = "1.0.8.0";

    private static readonly AppLocal<SdkBridge?> _sdkBridge = new();
    private static readonly AppLocal<CrashDetector> _crashDetector = new(() => new CrashDetector());
    private static readonly AppLocal<OrvixSettings> _settings = new(() => OrvixSettingsLoader.Instance.OrvixSettings
        ?? throw new InvalidOperationException("The app was built without the settings asset \"OrvixSettings\"."));

    /// <summary>
    /// The host; null only until <see cref="SdkBridge.Initialize"/> has run, and once the app has quit.
    /// </summary>
    public static SdkBridge? sdkBridge
    {
        get => _sdkBridge.Value is { IsDestroyed: false } host ? host : null;
        internal set => _sdkBridge.Value = value;
    }

    public static OrvixSettings Settings => _settings.Value;

    public static CrashDetector CrashDetector => _crashDetector.Value;

    private static SdkBridge Host => sdkBridge ?? throw new InvalidOperationException("The SDK is not running.");

    /// <summary>
    /// Merges these into the defaults and starts a fetch. Until the first call, reads wait five seconds in vain.
    /// </summary>
    public static void SetDefaultRemoteCfg(Dictionary<string, object?> defaultCfgs) =>
        Host.SetDefaultRemoteCfg(defaultCfgs);

    /// <summary>The remote value; the default, or "", when that is not to be had within five seconds.</summary>
    public static Task<string> GetRemoteConfigAsync(string key) => Host.GetRemoteConfigAsync(key);

    /// <inheritdoc cref="SdkBridge.GetNumberRemoteConfigAsync"/>
    public static Task<float> GetNumberRemoteConfigAsync(string key) => Host.GetNumberRemoteConfigAsync(key);

    /// <inheritdoc cref="SdkBridge.GetBoolRemoteConfigAsync"/>
    public static Task<bool> GetBoolRemoteConfigAsync(string key) => Host.GetBoolRemoteConfigAsync(key);

    /// <inheritdoc cref="SdkBridge.SetDeepLinkCallback"/>
    public static void SetDeepLinkCallback(Action<string>? callback) => Host.SetDeepLinkCallback(callback);

    /// <summary>Opens the app's store page.</summary>
    [ScriptApi]
    public static void RateStars() => Host.RateStars();

    public static void StartDetectCrashAnr() => CrashDetector.StartDetect();

    /// <summary>"crash" or "anr" once after either was detected; otherwise "".</summary>
    public static string GetLastCrashAnrStatus()
    {
        var status = Preferences.GetString(CrashDetector.MarkerKey);
        if (status.Length > 0)
        {
            Preferences.SetString(CrashDetector.MarkerKey, "");
            Preferences.Save();
        }

        return status;
    }
}
