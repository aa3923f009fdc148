namespace Notification;

/// <summary>The bridge to a system's local notifications.</summary>
public interface INotificationPlatform
{
    event Action<IGameNotification>? NotificationReceived;

    IGameNotification CreateNotification();

    void ScheduleNotification(IGameNotification gameNotification);

    void CancelScheduledNotification(int id);

    void CancelDisplayedNotification(int id);

    void CancelAllScheduledNotification();

    void CancelAllDisplayedNotification();

    /// <summary>The notification whose tap launched or resumed the app, if any.</summary>
    IGameNotification? GetLastNotification();

    void OnForeground();

    void OnBackground();
}

/// <summary>The same bridge in terms of the system's own kind of notification.</summary>
public interface INotificationPlatform<T> : INotificationPlatform
    where T : class, IGameNotification
{
    new T CreateNotification();

    void ScheduleNotification(T notification);

    new T? GetLastNotification();
}
