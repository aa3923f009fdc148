namespace Notification;

/// <summary>An entry of the <see cref="NotificationManager"/>'s queue.</summary>
public sealed class PendingNotification(IGameNotification notification)
{
    public IGameNotification Notification => notification;

    public bool IsReschedule { get; set; }
}
