namespace Platform;

/// <summary>
/// Null-checks on Notifications are needed until Initialize has run, so the permission can only be
/// asked for after it.
/// </summary>
public interface IOneSignal
{
    /// <summary>Null until <see cref="Initialize"/>.</summary>
    IOneSignalNotifications? Notifications { get; }

    void SetLogLevels(OneSignalLogLevel log, OneSignalLogLevel alert);

    void SetConsent(bool isRequired, bool isGiven);

    void Initialize(string appId);

    void SetLocationShared(bool isShared);
}
