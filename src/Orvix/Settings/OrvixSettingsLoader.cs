namespace Orvix;

public sealed class OrvixSettingsLoader
{
    public const string ResourcesDirName = "Resources";
    public const string OrvixSettingAssetName = "OrvixSettings";
    public const string OrvixSettingAssetFullName = "OrvixSettings.asset";

    public static OrvixSettingsLoader Instance { get; } = new();

    /// <summary>The same asset at every read; null when the app was built without it.</summary>
    public OrvixSettings? OrvixSettings => BuiltInResources.Load<OrvixSettings>(OrvixSettingAssetName);
}
