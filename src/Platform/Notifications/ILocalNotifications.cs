namespace Platform;

/// <summary>Android's local notifications. What is scheduled outlasts the process.</summary>
public interface ILocalNotifications
{
    /// <summary>Raised on the main thread when a notification falls due while the process runs.</summary>
    event Action<NotificationData>? Received;

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification and gives its new id.</summary>
    int Send(NotificationRecord record, string? channelId);

    /// <summary>Schedules a notification in place of any with that id.</summary>
    void Send(NotificationRecord record, string? channelId, int id);

    void CancelScheduled(int id);

    void CancelDisplayed(int id);

    void CancelAllScheduled();

    void CancelAllDisplayed();

    /// <summary>The notification whose tap launched or last resumed the app, if any.</summary>
    NotificationData? GetLaunchingNotification();
}
