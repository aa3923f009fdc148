namespace StandIns;

/// <summary>What the stand-ins can be told: the "standIns" object of the settings. docs/settings.md lists it.</summary>
public sealed record StandInSettings
{
    /// <summary>The device's unique identifier; without it, one is derived from the machine's and user's names.</summary>
    public string? DeviceId { get; set; }

    /// <summary>The locale that the device is set to, as "fr" or "zh-TW"; without it, the user's own.</summary>
    public string? Locale { get; set; }

    public AndroidSettings Android { get; set; } = new();

    /// <summary>How the share sheet ends.</summary>
    public ShareResult ShareResult { get; set; } = ShareResult.Shared;
}
