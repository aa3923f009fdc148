namespace StandIns;

/// <summary>What OneSignal's stand-in can be told: "standIns.oneSignal".</summary>
public sealed record OneSignalSettings
{
    /// <summary>Whether the permission is there before anyone asks, as on older phones.</summary>
    public bool GrantedAtInstall { get; set; }

    /// <summary>The player's answer when asked.</summary>
    public bool PlayerGrants { get; set; } = true;
}
