namespace Platform;

public interface IUrlOpener
{
    /// <summary>
    /// Hands an absolute URL to the system, which chooses the app for it. Any other text, and a local file, is refused
    /// with a line in the log.
    /// </summary>
    void Open(string? url);
}
