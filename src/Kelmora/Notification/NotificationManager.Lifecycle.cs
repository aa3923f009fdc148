/*
 * Moves notifications between the queue and the system as the focus changes. Losing it hands the
 * unsent entries to the platform; regaining it empties the queue and cancels what was scheduled.
 * Update meanwhile reports and removes entries whose time has passed. Until Initialize sets
 * Platform, focus changes are ignored.
 */
namespace Notification;

public sealed partial class NotificationManager
{
    /// <summary>What is due sooner than this when the focus is lost is dropped.</summary>
    public static readonly TimeSpan MinNotificationTime = TimeSpan.FromSeconds(2);

    private bool _isInForeground = true;
    private Action? _onBackgroundAction;
    private Action? _checkIntentDataActon;

    protected override void Update()
    {
        // A subscriber may shorten the queue, hence the bound at each step.
        for (var i = PendingNotifications.Count - 1; i >= 0; i = Math.Min(i, PendingNotifications.Count) - 1)
        {
            var pending = PendingNotifications[i];
            // Without a delivery time TimeLeft is null, which compares as false, so the entry
            // stays.
            if (TimeLeft(pending) < TimeSpan.Zero)
            {
                // Removed first, so a subscriber sees the queue without it. If i is 4 and the
                // subscriber leaves 2 entries, the loop goes on at Min(4, 2) - 1 = 1.
                PendingNotifications.RemoveAt(i);
                LocalNotificationDelivered?.Invoke(pending);
            }
        }
    }

    protected override void OnAppFocus(bool hasFocus)
    {
        if (Platform is null)
        {
            return;
        }

        _isInForeground = hasFocus;
        if (hasFocus)
        {
            OnForeground(Platform);
        }
        else
        {
            OnBackground(Platform);
        }
    }

    protected override void OnDestroy()
    {
        if (Platform is not null)
        {
            Platform.NotificationReceived -= OnNotificationReceived;
            (Platform as IDisposable)?.Dispose();
            _isInForeground = false;
        }
    }

    private static TimeSpan? TimeLeft(PendingNotification pending) =>
        pending.Notification.DeliveryTime is { } time ? WallClock.ToUtc(time) - WallClock.UtcNow : null;

    private void OnForeground(INotificationPlatform platform)
    {
        // Runs before the clear, so what this callback queues is dropped with the rest.
        _checkIntentDataActon?.Invoke();
        PendingNotifications.Clear();
        platform.OnForeground();
        platform.CancelAllScheduledNotification();
    }

    private void OnBackground(INotificationPlatform platform)
    {
        // Must come first, so that what the callback queues is filtered and scheduled below.
        _onBackgroundAction?.Invoke();
        platform.OnBackground();
        // With 1.5 s left an unsent entry is dropped, with 2 s it is kept.
        PendingNotifications.RemoveAll(entry => !entry.Notification.IsScheduled && TimeLeft(entry) < MinNotificationTime);
        foreach (var entry in Enumerable.Reverse(PendingNotifications).Where(entry => !entry.Notification.IsScheduled))
        {
            platform.ScheduleNotification(entry.Notification);
        }
    }

    private void OnNotificationReceived(IGameNotification received)
    {
        // Matches by id, which an entry normally gets only once it is sent.
        if (_isInForeground && FindPending(received.ID) is { } pending)
        {
            LocalNotificationDelivered?.Invoke(pending);
            PendingNotifications.Remove(pending);
        }
    }
}
