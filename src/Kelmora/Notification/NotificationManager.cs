namespace Notification;

/// <summary>
/// Queues the game's notifications while the app has the focus, hands them to the system when it loses it, and cancels
/// them all when it is back.
/// </summary>
public sealed partial class NotificationManager : Behaviour
{
    public const string DefaultChannelID = "game_channel0";
    public const NotificationDefine.OperatingMode Mode = NotificationDefine.OperatingMode.EQueueAndClear;

    private static readonly AppLocal<NotificationManager?> _instance = new();
    private static readonly ChannelWrapper[] _channels =
        [new(DefaultChannelID, "Default Game Channel", "Generic notifications")];

    /// <summary>Raised when an entry leaves the queue because its time has come.</summary>
    public event Action<PendingNotification>? LocalNotificationDelivered;

    [ScriptApi]
    public static NotificationManager Instance => _instance.Value is { IsDestroyed: false } live ? live : Create();

    public bool IsInitialized => Platform is not null;

    public INotificationPlatform? Platform { get; private set; }

    public List<PendingNotification> PendingNotifications { get; } = [];

    private INotificationPlatform ReadyPlatform =>
        Platform ?? throw new InvalidOperationException("must invoke Initialize() function first");

    /// <summary>Call it once, first of all. It counts as a return to the foreground.</summary>
    /// <param name="backgroundCallback">Runs when the focus is lost; what it sends is scheduled with the rest.</param>
    /// <param name="checkIntentDataActon">Runs when it is back: the time for <see cref="GetLastNotification"/>.</param>
    [ScriptApi]
    public void Initialize(Action? backgroundCallback, Action? checkIntentDataActon)
    {
        if (IsInitialized)
        {
            throw new InvalidOperationException("NotificationManager is already initialized");
        }

        (_onBackgroundAction, _checkIntentDataActon) = (backgroundCallback, checkIntentDataActon);
        var android = new AndroidNotificationPlatform();
        Array.ForEach(_channels, android.RegisterChannel);
        Platform = android;
        Platform.NotificationReceived += OnNotificationReceived;
        OnForeground(Platform);
    }

    /// <summary>Queues a notification for a local time. Gives its id, which is 0 as long as it is only queued.</summary>
    [ScriptApi]
    public int SendNotification(
        string? title,
        string? content,
        DateTime deliveryTime,
        string? intentData = null,
        int? badgeNum = null,
        bool isReschedule = false,
        string? channelId = null,
        string? smallIcon = null,
        string? largeIcon = null)
    {
        var notification = CreateNotification();
        notification.Title = title;
        notification.Content = content;
        notification.Group = string.IsNullOrEmpty(channelId) ? DefaultChannelID : channelId;
        notification.DeliveryTime = deliveryTime;
        notification.IntentData = intentData;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        if (badgeNum is not null)
        {
            notification.BadgeNumber = badgeNum;
        }

        ScheduleNotification(notification).IsReschedule = isReschedule;
        return notification.ID.GetValueOrDefault();
    }

    /// <summary>The notification whose tap launched or resumed the app, if any.</summary>
    [ScriptApi]
    public IGameNotification? GetLastNotification() => ReadyPlatform.GetLastNotification();

    public IGameNotification CreateNotification() => ReadyPlatform.CreateNotification();

    /// <summary>Queues it. One without a delivery time also goes to the system at once.</summary>
    public PendingNotification ScheduleNotification(IGameNotification notification)
    {
        var platform = Platform ?? throw new InvalidOperationException("must invoke Initialize function first");
        if (notification.DeliveryTime is null)
        {
            platform.ScheduleNotification(notification);
        }

        var pending = new PendingNotification(notification);
        PendingNotifications.Add(pending);
        return pending;
    }

    public void CancelScheduledNotification(int id)
    {
        ReadyPlatform.CancelScheduledNotification(id);
        if (FindPending(id) is { } pending)
        {
            PendingNotifications.Remove(pending);
        }
    }

    public void CancelDisplayedNotification(int id) => ReadyPlatform.CancelDisplayedNotification(id);

    public void CancelAllScheduledNotification() => ReadyPlatform.CancelAllScheduledNotification();

    public void CancelAllDisplayedNotification() => ReadyPlatform.CancelAllDisplayedNotification();

    private static NotificationManager Create()
    {
        var host = new SceneObject(nameof(NotificationManager));
        host.KeepAcrossScenes();
        return _instance.Value = host.AddComponent<NotificationManager>();
    }

    private PendingNotification? FindPending(int? id) => PendingNotifications.Find(entry => entry.Notification.ID == id);
}
