namespace Qorm.ThreadStorage;

public sealed partial class ThreadStorageManager
{
    private static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(777);
    private static readonly TimeSpan IdlePause = TimeSpan.FromMilliseconds(2000);

    private readonly CancellationTokenSource _cancellationTokenSource = new();

    // The path that each save's last write failed on. Like the pass itself, touched by one thread at a time.
    private readonly Dictionary<string, string> _failing = [];
    private Dictionary<string, PendingSave> itemsToProcess = [];
    private Task? _storageTask;

    /// <summary>
    /// Ends the writer and writes all that waits. From then on, each save is written before it returns.
    /// </summary>
    public void StopTasks()
    {
        _cancellationTokenSource.Cancel();
        _storageTask?.GetAwaiter().GetResult();
        WritePending();
    }

    private async Task StorageTaskLoop(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            var pause = WritePending() ? BusyPause : IdlePause;
            await Task.Delay(pause, App.Current.Clock, token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    /// <summary>One pass over the waiting saves. False when none of them could be written.</summary>
    private bool WritePending()
    {
        lock (_lock)
        {
            (_cacheDict, itemsToProcess) = (itemsToProcess, _cacheDict);
        }

        var wrote = false;
        foreach (var (key, save) in itemsToProcess)
        {
            try
            {
                SaveToFile(save.FilePath, save.Text);
                wrote = true;
                if (_failing.Remove(key))
                {
                    EngineLog.Info($"The save \"{key}\" could be written again, to {save.FilePath}.");
                }
            }
            catch (Exception error)
            {
                // Whatever is wrong with one save, such as its path, must not cost the others. It is tried again at
                // each pass, but told of once for each path.
                if (_failing.GetValueOrDefault(key) != save.FilePath)
                {
                    _failing[key] = save.FilePath;
                    DebugUtil.LogError($"The save \"{key}\" could not be written to {save.FilePath}: {error.Message}");
                }

                lock (_lock)
                {
                    _cacheDict.TryAdd(key, save);
                }
            }
        }

        itemsToProcess.Clear();
        return wrote;
    }
}
