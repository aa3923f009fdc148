/*
 * Carries the visible part of a push message as init-only values, where each may be null.
 */
namespace Platform;

/// <summary>The part of a push message that the system shows.</summary>
public sealed record PushNotification
{
    public string? Title { get; init; }

    public string? Badge { get; init; }

    public string? Body { get; init; }

    public string? Color { get; init; }

    public string? Icon { get; init; }

    public string? Sound { get; init; }

    public string? Tag { get; init; }

    public string? ClickAction { get; init; }

    public string? BodyLocalizationKey { get; init; }

    /// <summary>
    /// Fill the placeholders of the text that BodyLocalizationKey names, in order.
    /// </summary>
    public IReadOnlyList<string>? BodyLocalizationArgs { get; init; }

    public string? TitleLocalizationKey { get; init; }

    /// <summary>
    /// The same for TitleLocalizationKey.
    /// </summary>
    public IReadOnlyList<string>? TitleLocalizationArgs { get; init; }

    public string? AndroidChannelId { get; init; }
}
