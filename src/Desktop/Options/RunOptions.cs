/*
 * Carries the parsed command line; an option left out is null, false or, for the link, empty text.
 */
namespace Desktop;

/// <summary>What the command line says.</summary>
internal sealed record RunOptions(string DataFolder)
{
    public string? SettingsFile { get; init; }

    public string? ContentFolder { get; init; }

    public string Url { get; init; } = "";

    public bool Headless { get; init; }

    public TimeSpan? QuitAfter { get; init; }
}
