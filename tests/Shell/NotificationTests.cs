/*
 * Follows notifications from the manager's queue to the platform and back. While the app has focus
 * they wait in the queue and are merely reported when due. Losing focus or pausing hands them to
 * the platform, which shows them, and regaining focus or initializing checks what the app was
 * opened with and then cancels the rest. The tests move the game's clock and read the recorded
 * platform calls, the queue and the data seen by each check.
 */
using Notification;

namespace Tests;

public sealed class NotificationTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string?> _openedWith = [];

    public NotificationTests() =>
        _game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null));

    /// <summary>
    /// Read anew at each use and not kept, because one test restarts the game in between.
    /// </summary>
    private static NotificationManager Manager => NotificationManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Losing_focus_schedules_the_queue_from_its_end_without_what_is_nearly_due()
    {
        // The callback queues one more while the focus is being lost, and that one must still be
        // scheduled.
        Initialize(whenLeaving: () => Send("leaving", seconds: 600));
        Assert.Equal(0, Manager.SendNotification("badge", "text", WallClock.Now.AddSeconds(2), badgeNum: 5, channelId: ""));
        // Just under the two seconds that "badge" has. Two seconds are enough to be scheduled,
        // 1.999 are not.
        Send("too soon", seconds: 1.999);
        Assert.Empty(Titles("scheduleNotification"));

        _game.App.SetFocus(false);

        Assert.Equal(
            [("game_channel0", "leaving", 0), ("game_channel0", "badge", 5)],
            _game.Calls.Where(call => call.Call == "scheduleNotification")
                .Select(call => (call.Name, (string?)call.Args["title"], (int)call.Args["number"]!)));
        // IDs are given out while scheduling, from the end of the queue: "leaving" gets 1 and
        // "badge" 2, though "badge" stands first. "too soon" is gone.
        Assert.Equal(
            [(2, true), (1, true)],
            Manager.PendingNotifications.Select(entry => (entry.Notification.ID!.Value, entry.Notification.IsScheduled)));
    }

    [Fact]
    public void Regaining_focus_checks_the_intent_and_then_cancels_everything()
    {
        var queuedAtCheck = new List<int>();
        Manager.Initialize(null, () => queuedAtCheck.Add(Manager.PendingNotifications.Count));
        Send("later", seconds: 600);

        _game.App.SetFocus(false);
        _game.App.SetFocus(true);
        _game.Advance(seconds: 700, frameTime: 10);

        // The first check comes from Initialize with an empty queue. The second still sees
        // "later", so the queue is emptied after the check.
        Assert.Equal([0, 1], queuedAtCheck);
        Assert.Empty(Manager.PendingNotifications);
        Assert.Empty(Titles("showNotification"));
    }

    [Fact]
    public void What_falls_due_in_the_foreground_is_reported_once_and_never_shown()
    {
        Initialize();
        var delivered = new List<string?>();
        Manager.LocalNotificationDelivered += entry => delivered.Add(entry.Notification.Title);
        Send("queued", seconds: 5);
        Send("second", seconds: 5);
        Send("cancelled", seconds: 5);
        // An entry has no ID before it is scheduled, so one is set here to cancel by.
        Manager.PendingNotifications[2].Notification.ID = 7;
        Manager.CancelScheduledNotification(7);

        _game.Advance(seconds: 4.9);
        Assert.Empty(delivered);
        _game.Advance(seconds: 1);

        // Two that fall due together are reported from the end of the queue.
        Assert.Equal(["second", "queued"], delivered);
        Assert.Empty(Titles("showNotification"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_systems_report_takes_an_entry_from_the_queue_only_in_the_foreground(bool hasFocus)
    {
        Initialize();
        var delivered = 0;
        Manager.LocalNotificationDelivered += _ => delivered++;
        var notification = Manager.CreateNotification();
        notification.DeliveryTime = WallClock.Now.AddSeconds(5);
        // Given to the platform directly, past the queue, and due in five seconds. The change of
        // time further down must not affect this one.
        Manager.Platform!.ScheduleNotification(notification);

        // Due later as far as the queue knows, so that only the report can take it out.
        notification.DeliveryTime = WallClock.Now.AddHours(1);
        Manager.ScheduleNotification(notification);
        _game.App.SetFocus(hasFocus);
        _game.Advance(seconds: 6);

        Assert.Single(Titles("showNotification"));
        // Without focus the report is not passed on, and the entry stays in the queue.
        Assert.Equal(hasFocus ? (1, 0) : (0, 1), (delivered, Manager.PendingNotifications.Count));
    }

    [Fact]
    public void A_notification_is_shown_to_a_paused_app_and_a_tap_resumes_it()
    {
        Initialize();
        Send("first", seconds: 60);
        Send("second", seconds: 90);
        _game.App.SetPaused(true);

        _game.Advance(seconds: 59, frameTime: 1);
        Assert.Empty(Titles("showNotification"));
        // 59 + 31 = 90, the very second at which "second" is due.
        _game.Advance(seconds: 31, frameTime: 1);
        Assert.Equal(["first", "second"], Titles("showNotification"));

        // Scheduling from the end gave "second" the ID 1 and "first" the ID 2, so this tap opens
        // "first". The tap without an ID further down opens the one shown last. The leading null
        // comes from Initialize, when nothing had been tapped.
        _game.Receive("""{ "notificationTap": { "id": 2 } }""");
        Assert.False(_game.App.IsPaused);
        _game.Receive("""{ "notificationTap": {} }""");
        Assert.Equal([null, "data of first", "data of second"], _openedWith);
    }

    [Fact]
    public void The_schedule_outlasts_the_process_until_the_next_start_cancels_it()
    {
        Initialize();
        var due = WallClock.Now.AddSeconds(60);
        Send("soon", seconds: 60);
        Send("late", seconds: 7200);

        // "soon" falls due while no process runs, and "late" still has an hour to go.
        _game.Restart(after: TimeSpan.FromHours(1));
        // Tapped before Initialize, whose check must then find it.
        _game.Receive("""{ "notificationTap": {} }""");
        Initialize();
        // Goes past the time of "late", which Initialize should have cancelled.
        _game.Advance(seconds: 7200, frameTime: 600);

        Assert.Equal(["soon"], Titles("showNotification"));
        Assert.Equal([null, "data of soon"], _openedWith);
        Assert.Equal(due, Manager.GetLastNotification()!.DeliveryTime);
    }

    /// <summary>
    /// A text that breaks off, an entry that is null and a list that is null.
    /// </summary>
    [Theory]
    [InlineData("{ \"lastId\": 3, \"sched")]
    [InlineData("{ \"scheduled\": [null] }")]
    [InlineData("{ \"displayed\": null }")]
    public void A_damaged_schedule_counts_as_none(string text)
    {
        File.WriteAllText(_game.DataFile("notifications.json"), text);
        Initialize(whenLeaving: () => Send("new", seconds: 5));

        _game.App.SetFocus(false);
        _game.Advance(seconds: 6);

        Assert.Equal(["new"], Titles("showNotification"));
        // The damage is logged once and does not stop the new notification.
        Assert.Single(_game.Log);
    }

    [Fact]
    public void It_must_be_initialized_first_and_only_once()
    {
        // Without Initialize, losing focus must pass without an exception.
        _game.App.SetFocus(false);
        Assert.Equal("must invoke Initialize() function first", Refusal(() => Send("early", seconds: 5)));
        Assert.Equal(
            "must invoke Initialize function first",
            Refusal(() => Manager.ScheduleNotification(new AndroidGameNotification())));

        Initialize();
        Assert.Equal("NotificationManager is already initialized", Refusal(() => Initialize()));
        // The refused second call must not have registered the channel again.
        var channel = Assert.Single(_game.Calls, call => call.Call == "registerChannel");
        Assert.Equal(
            ["Default Game Channel", "Generic notifications", 4, false, true, false, true, null, 1],
            channel.Args.Values);

        static string Refusal(Action action) => Assert.Throws<InvalidOperationException>(action).Message;
    }

    private static void Send(string title, double seconds) =>
        Manager.SendNotification(title, "text", WallClock.Now.AddSeconds(seconds), "data of " + title);

    /// <summary>
    /// The second callback runs in Initialize and whenever focus returns. It adds null if no
    /// notification opened the app.
    /// </summary>
    private void Initialize(Action? whenLeaving = null) =>
        Manager.Initialize(whenLeaving, () => _openedWith.Add(Manager.GetLastNotification()?.IntentData));

    private IEnumerable<object?> Titles(string what) =>
        _game.Calls.Where(call => call.Call == what).Select(call => call.Args["title"]);
}
