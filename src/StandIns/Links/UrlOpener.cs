namespace StandIns;

public sealed class UrlOpener(ServiceJournal journal) : IUrlOpener
{
    /// <summary>The system's own opener, which a window sets. Without one the call is only recorded.</summary>
    public Action<string>? SystemOpener { get; set; }

    public void Open(string? url)
    {
        if (url is null || !IsOpenable(url))
        {
            var oneLine = url?.ReplaceLineEndings(" ");
            EngineLog.Warning($"The link \"{oneLine}\" is not opened: it must be an absolute URL, and no file.");
            return;
        }

        journal.Record("android", "openUrl", url);
        SystemOpener?.Invoke(url);
    }

    // The system gets the text as it came, so it must begin with the very scheme that was checked.
    private static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var parsed)
        && !parsed.IsFile
        && url.StartsWith(parsed.Scheme + ":", StringComparison.OrdinalIgnoreCase)
        && !url.Any(char.IsControl);
}
