namespace Engine.Content;

/// <summary>Counts a download's bytes for the main thread to read.</summary>
internal sealed class DownloadMeter
{
    private long _done;

    public long Total { get; set; }

    /// <summary>Never above the total, though a transfer that had to begin again brings more.</summary>
    public long Done => Math.Min(Interlocked.Read(ref _done), Total);

    public void Add(long bytes) => Interlocked.Add(ref _done, bytes);
}
