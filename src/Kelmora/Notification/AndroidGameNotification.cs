/*
 * Presents an Android notification record as an IGameNotification. Setting a title, time or icon
 * replaces Record with a changed copy, while ID, Channel and IsScheduled are kept beside it.
 * AndroidNotificationPlatform passes the record, channel and id on when it schedules.
 */
using Platform;

namespace Notification;

public sealed class AndroidGameNotification : IGameNotification
{
    private const int NoBadge = -1;

    public AndroidGameNotification() { }

    /// <summary>One that has come back from Android.</summary>
    public AndroidGameNotification(NotificationRecord record, int id, string? channel) =>
        (Record, ID, Channel) = (record, id, channel);

    public NotificationRecord Record { get; private set; }

    public string? Channel { get; set; }

    /// <summary>
    /// While this is null, scheduling lets Android choose the id and writes it back here.
    /// </summary>
    public int? ID { get; set; }

    public string? Title { get => Record.Title; set => Record = Record with { Title = value }; }

    public string? Content { get => Record.Text; set => Record = Record with { Text = value }; }

    /// <summary>Android has none: it is not stored.</summary>
    public string? SubTitle { get => null; set { } }

    public string? IntentData { get => Record.IntentData; set => Record = Record with { IntentData = value }; }

    public string? Group { get => Channel; set => Channel = value; }

    public int? BadgeNumber
    {
        // A stored -1 reads as null and setting null stores -1, while 0 remains a number of its
        // own.
        get => Record.Number == NoBadge ? null : Record.Number;
        set => Record = Record with { Number = value ?? NoBadge };
    }

    public bool ShouldAutoCancel { get => Record.AutoCancel; set => Record = Record with { AutoCancel = value }; }

    /// <summary>Always has a value.</summary>
    public DateTime? DeliveryTime
    {
        // NotificationManager sends at once only what has no time, so this kind waits in its
        // queue.
        get => Record.FireTime;
        set => Record = Record with { FireTime = value ?? throw new ArgumentNullException(nameof(value)) };
    }

    public bool IsScheduled { get; set; }

    public string? SmallIcon { get => Record.SmallIcon; set => Record = Record with { SmallIcon = value }; }

    public string? LargeIcon { get => Record.LargeIcon; set => Record = Record with { LargeIcon = value }; }

    public void OnScheduled() => IsScheduled = true;
}
