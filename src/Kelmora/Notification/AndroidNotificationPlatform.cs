/*
 * Connects NotificationManager to Android's local notifications. Channels are registered before
 * notifications are created, as the first one becomes their default. Scheduling sends the record,
 * then notes the id and the scheduled state on the notification. What Android hands back, by event
 * or as the launching notification, is wrapped in a new AndroidGameNotification.
 */
using Platform;

namespace Notification;

public sealed class AndroidNotificationPlatform : INotificationPlatform<AndroidGameNotification>, IDisposable
{
    private readonly ILocalNotifications _android = App.Service<ILocalNotifications>();

    public AndroidNotificationPlatform() => _android.Received += OnReceived;

    public event Action<IGameNotification>? NotificationReceived;

    /// <summary>The first channel that was registered.</summary>
    public string? DefaultChannel { get; private set; }

    public void RegisterChannel(ChannelWrapper channel)
    {
        // Later channels leave the default alone: registering A, then B, keeps A.
        DefaultChannel ??= channel.ID;
        _android.RegisterChannel(new NotificationChannel(channel.ID, channel.Name, channel.Description)
        {
            Importance = (int)channel.Style,
            CanBypassDoNotDisturb = channel.IsHighPriority,
            CanShowBadge = channel.IsShowBadge,
            EnableLights = channel.IsLightFlash,
            EnableVibration = channel.IsVibrates,
            VibrationPattern = channel.VibrationPattern?.Select(ms => (long)ms).ToArray(),
            LockScreenVisibility = (int)channel.PrivacyMode,
        });
    }

    public AndroidGameNotification CreateNotification() => new() { Channel = DefaultChannel };

    public void ScheduleNotification(AndroidGameNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.ID is { } id)
        {
            _android.Send(notification.Record, notification.Channel, id);
        }
        else
        {
            // Writing the id back lets the caller cancel the notification and NotificationManager
            // match it when it is received.
            notification.ID = _android.Send(notification.Record, notification.Channel);
        }

        // Reached only when Send did not throw. NotificationManager skips what is marked, so the
        // next loss of focus does not send it again.
        notification.OnScheduled();
    }

    public void ScheduleNotification(IGameNotification gameNotification)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        // Null was ruled out above, so a failed cast means another implementation of
        // IGameNotification.
        ScheduleNotification(gameNotification as AndroidGameNotification
            ?? throw new InvalidOperationException("notification provided to schedule isn't an AndroidGameNotification"));
    }

    public void CancelScheduledNotification(int id) => _android.CancelScheduled(id);

    public void CancelDisplayedNotification(int id) => _android.CancelDisplayed(id);

    public void CancelAllScheduledNotification() => _android.CancelAllScheduled();

    public void CancelAllDisplayedNotification() => _android.CancelAllDisplayed();

    public AndroidGameNotification? GetLastNotification() =>
        _android.GetLaunchingNotification() is { } data ? Wrap(data) : null;

    public void OnForeground() { }

    public void OnBackground() { }

    /// <summary>
    /// Undoes the constructor's subscription, which would otherwise keep this object reachable from
    /// the service and still receiving.
    /// </summary>
    public void Dispose() => _android.Received -= OnReceived;

    IGameNotification INotificationPlatform.CreateNotification() => CreateNotification();

    IGameNotification? INotificationPlatform.GetLastNotification() => GetLastNotification();

    private static AndroidGameNotification Wrap(NotificationData data) => new(data.Record, data.Id, data.Channel);

    /// <summary>
    /// The wrapper is a new object, so subscribers must match it by ID, not by reference.
    /// </summary>
    private void OnReceived(NotificationData data) => NotificationReceived?.Invoke(Wrap(data));
}
