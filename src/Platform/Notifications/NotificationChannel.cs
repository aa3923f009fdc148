/*
 * Describes a channel for ILocalNotifications.RegisterChannel. What is left unset counts as 0 or
 * false, so Importance must be set or the channel gets 0, none.
 */
namespace Platform;

public sealed record NotificationChannel(string Id, string Name, string Description)
{
    /// <summary>0 none, 2 low, 3 default, 4 high.</summary>
    public int Importance { get; init; }

    public bool CanBypassDoNotDisturb { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    public long[]? VibrationPattern { get; init; }

    /// <summary>-1 secret, 0 private, 1 public.</summary>
    public int LockScreenVisibility { get; init; }
}
