namespace Orvix;

/// <summary>The publishing SDK as the shell and the game logic see it. Main thread only, but for the events.</summary>
public static partial class OrvixSdk
{
    public const string VERSION = "1.0.8.0";

    private static readonly AppLocal<SdkBridge?> _sdkBridge = new();
    private static readonly AppLocal<OrvixSettings> _settings = new(() => OrvixSettingsLoader.Instance.OrvixSettings
        ?? throw new InvalidOperationException("The app was built without the settings asset \"OrvixSettings\"."));

    /// <summary>The host; null only until <see cref="SdkBridge.Initialize"/> has run, and once the app has quit.</summary>
    public static SdkBridge? sdkBridge
    {
        get => _sdkBridge.Value is { IsDestroyed: false } host ? host : null;
        internal set => _sdkBridge.Value = value;
    }

    public static OrvixSettings Settings => _settings.Value;
}
