namespace StandIns;

/// <summary>What a file in the inbox says. Exactly one of the members is present.</summary>
internal sealed record InboxItem(
    PushMessage? Push = null, string? DeepLink = null, InboxItem.Tap? NotificationTap = null)
{
    /// <summary>A tap on the shown notification with that id, or else on the latest.</summary>
    internal sealed record Tap(int? Id = null);
}
