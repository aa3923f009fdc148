namespace Platform;

/// <summary>What a local notification shows, and when.</summary>
public readonly record struct NotificationRecord
{
    public string? Title { get; init; }

    public string? Text { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    /// <summary>Local time.</summary>
    public DateTime FireTime { get; init; }

    /// <summary>The number on the badge; -1 for none.</summary>
    public int Number { get; init; }

    /// <summary>Whether a tap removes it.</summary>
    public bool AutoCancel { get; init; }

    /// <summary>Handed back to the app when the notification is tapped.</summary>
    public string? IntentData { get; init; }
}
