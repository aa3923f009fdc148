namespace Platform;

/// <summary>The player's permission to show notifications.</summary>
public interface IOneSignalNotifications
{
    /// <summary>Raised on any thread, with the new <see cref="Permission"/>.</summary>
    event Action<bool>? PermissionChanged;

    bool Permission { get; }

    /// <summary>Whether the system would still put the question to the player.</summary>
    bool CanRequestPermission { get; }

    /// <param name="fallbackToSettings">Where the question can't be put again, opens the system's settings page.</param>
    void RequestPermission(bool fallbackToSettings);
}
