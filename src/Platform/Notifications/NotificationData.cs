namespace Platform;

/// <summary>A notification as Android knows it.</summary>
public sealed record NotificationData(int Id, string? Channel, NotificationRecord Record);
