/*
 * Adds byte counts to an operation's outcome; they are read from the meter at each call, so they
 * can move while work runs.
 */
namespace Engine.Content;

public sealed class DownloadOperation : CatalogOperation<bool>
{
    private readonly DownloadMeter _meter;

    internal DownloadOperation(Task<bool> work, DownloadMeter meter)
        : base(work) => _meter = meter;

    public long TotalBytes => _meter.Total;

    public long DownloadedBytes => _meter.Done;

    /// <summary>From 0 to 1.</summary>
    public float Fraction => TotalBytes > 0 ? (float)DownloadedBytes / TotalBytes : IsDone ? 1 : 0;
}
