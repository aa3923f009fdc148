namespace StandIns;

/// <summary>Keeps its schedule in <c>notifications.json</c>, and shows a notification as a line of the journal.</summary>
internal sealed class LocalNotificationsStandIn(StandInHost host) : ILocalNotifications
{
    private const int MostDisplayed = 50;

    private readonly string _path = Path.Combine(host.App.DataPath, "notifications.json");
    private readonly HashSet<string?> _channels = [];
    private NotificationData? _tapped;

    public event Action<NotificationData>? Received;

    private NotificationTray Tray => field ??= NotificationTray.Load(_path);

    public void RegisterChannel(NotificationChannel channel)
    {
        _channels.Add(channel.Id);
        host.Journal.Record(
            "android",
            "registerChannel",
            channel.Id,
            ("name", channel.Name),
            ("description", channel.Description),
            ("importance", channel.Importance),
            ("bypassDoNotDisturb", channel.CanBypassDoNotDisturb),
            ("badge", channel.CanShowBadge),
            ("lights", channel.EnableLights),
            ("vibration", channel.EnableVibration),
            ("vibrationPattern", channel.VibrationPattern),
            ("visibility", channel.LockScreenVisibility));
    }

    public int Send(NotificationRecord record, string? channelId)
    {
        var id = ++Tray.LastId;
        Send(record, channelId, id);
        return id;
    }

    public void Send(NotificationRecord record, string? channelId, int id)
    {
        if (!_channels.Contains(channelId))
        {
            EngineLog.Warning($"Notification {id} will never be shown: its channel \"{channelId}\" is not registered.");
            return;
        }

        var notification = new NotificationData(id, channelId, record with { FireTime = WallClock.ToUtc(record.FireTime) });
        Record("scheduleNotification", notification);
        Tray.Scheduled.RemoveAll(entry => entry.Id == id);
        Tray.Scheduled.Add(notification);
        Tray.Save(_path);
    }

    public void CancelScheduled(int id) => Cancel(Tray.Scheduled, "cancelScheduledNotifications", id);

    public void CancelDisplayed(int id) => Cancel(Tray.Displayed, "cancelDisplayedNotifications", id);

    public void CancelAllScheduled() => Cancel(Tray.Scheduled, "cancelScheduledNotifications", id: null);

    public void CancelAllDisplayed() => Cancel(Tray.Displayed, "cancelDisplayedNotifications", id: null);

    public NotificationData? GetLaunchingNotification() => _tapped;

    /// <summary>Shows whatever has fallen due, be it while no game was running.</summary>
    public void ShowDue()
    {
        var now = WallClock.UtcNow;
        while (Tray.Scheduled.MinBy(entry => entry.Record.FireTime) is { } due && due.Record.FireTime <= now)
        {
            Record("showNotification", due);
            Tray.Scheduled.Remove(due);
            Tray.Displayed.RemoveAll(entry => entry.Id == due.Id);
            Tray.Displayed.Add(due);
            Tray.Displayed.RemoveRange(0, Math.Max(Tray.Displayed.Count - MostDisplayed, 0));
            Tray.Save(_path);
            EngineLog.Guard(() => Received?.Invoke(InLocalTime(due)));
        }
    }

    /// <summary>Taps the shown notification with that id, or else the latest. False when there is none.</summary>
    public bool Tap(int? id)
    {
        if (Tray.Displayed.FindLast(entry => id is null || entry.Id == id) is not { } shown)
        {
            return false;
        }

        _tapped = InLocalTime(shown);
        if (shown.Record.AutoCancel)
        {
            Tray.Displayed.Remove(shown);
            Tray.Save(_path);
        }

        return true;
    }

    private NotificationData InLocalTime(NotificationData stored)
    {
        var utc = DateTime.SpecifyKind(stored.Record.FireTime, DateTimeKind.Utc);
        return stored with
        {
            Record = stored.Record with { FireTime = TimeZoneInfo.ConvertTimeFromUtc(utc, host.App.Clock.LocalTimeZone) },
        };
    }

    private void Cancel(List<NotificationData> list, string call, int? id)
    {
        // What was due has been shown, however long ago we last looked.
        ShowDue();
        host.Journal.Record("android", call, null, ("id", id));
        if (list.RemoveAll(entry => id is null || entry.Id == id) > 0)
        {
            Tray.Save(_path);
        }
    }

    private void Record(string call, NotificationData notification) => host.Journal.Record(
        "android",
        call,
        notification.Channel,
        ("id", notification.Id),
        ("title", notification.Record.Title),
        ("text", notification.Record.Text),
        ("fireTime", notification.Record.FireTime.ToString("O")),
        ("intentData", notification.Record.IntentData),
        ("number", notification.Record.Number));
}
