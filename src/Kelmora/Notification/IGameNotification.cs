namespace Notification;

public interface IGameNotification
{
    /// <summary>Empty until the system assigns one, or the caller sets it.</summary>
    int? ID { get; set; }

    string? Title { get; set; }

    string? Content { get; set; }

    string? SubTitle { get; set; }

    /// <summary>Comes back unchanged when the notification opens the app.</summary>
    [ScriptApi]
    string? IntentData { get; set; }

    /// <summary>The channel that it is shown on.</summary>
    string? Group { get; set; }

    int? BadgeNumber { get; set; }

    bool ShouldAutoCancel { get; set; }

    /// <summary>Local time.</summary>
    DateTime? DeliveryTime { get; set; }

    /// <summary>Whether it has been handed to the system.</summary>
    bool IsScheduled { get; set; }

    string? SmallIcon { get; set; }

    string? LargeIcon { get; set; }
}
