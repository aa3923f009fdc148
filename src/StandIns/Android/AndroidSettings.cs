namespace StandIns;

/// <summary>What the phone's system can be told: "standIns.android".</summary>
public sealed record AndroidSettings
{
    /// <summary>The app's own package identifier.</summary>
    public string PackageName { get; set; } = "com.example.kelmora";

    /// <summary>The other apps on the phone.</summary>
    public IReadOnlyList<string> InstalledPackages { get; set; } = [];

    /// <summary>The extras of the intent that launched the app.</summary>
    public IReadOnlyDictionary<string, string>? IntentExtras { get; set; }
}
