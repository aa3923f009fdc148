namespace Engine;

/// <summary>
/// A file that is replaced whole, off the caller's thread and one write at a time. Of the contents that wait for their
/// turn only the newest is written. Disposing waits for the last write.
/// </summary>
public sealed class BackgroundFile(string path) : IDisposable
{
    private byte[]? _unwritten;
    private Task _writes = Task.CompletedTask;

    /// <summary>Returns at once. If the disk refuses, the file stays as it was. Main thread only.</summary>
    public void Replace(byte[] contents)
    {
        if (Interlocked.Exchange(ref _unwritten, contents) is null)
        {
            _writes = _writes.ContinueWith(_ => Write(), TaskScheduler.Default);
        }
    }

    public void Dispose() => _writes.Wait();

    private void Write()
    {
        try
        {
            AtomicFile.Write(path, Interlocked.Exchange(ref _unwritten, null));
        }
        catch (Exception error) when (error.IsFileError())
        {
            // The next write carries the whole contents again.
        }
    }
}
