namespace Platform;

/// <summary>A message from Firebase Cloud Messaging.</summary>
public sealed record PushMessage
{
    public string? MessageId { get; init; }

    public string? MessageType { get; init; }

    public string? Link { get; init; }

    public string? From { get; init; }

    public string? To { get; init; }

    public string? Priority { get; init; }

    /// <summary>The priority that it was sent with.</summary>
    public string? OriginalPriority { get; init; }

    /// <summary>Whether the player tapped its notification.</summary>
    public bool NotificationOpened { get; init; }

    public string? CollapseKey { get; init; }

    public string? Error { get; init; }

    public string? ErrorDescription { get; init; }

    public TimeSpan TimeToLive { get; init; }

    public byte[]? RawData { get; init; }

    public IReadOnlyDictionary<string, string?>? Data { get; init; }

    public PushNotification? Notification { get; init; }
}
