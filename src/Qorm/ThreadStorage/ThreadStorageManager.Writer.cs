namespace Qorm.ThreadStorage;

public sealed partial class ThreadStorageManager
{
    private static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(777);
    private static readonly TimeSpan IdlePause = TimeSpan.FromMilliseconds(2000);

    private readonly CancellationTokenSource _cancellationTokenSource = new();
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

    /// <summary>One pass over the waiting saves. False when there were none.</summary>
    private bool WritePending()
    {
        lock (_lock)
        {
            (_cacheDict, itemsToProcess) = (itemsToProcess, _cacheDict);
        }

        foreach (var (key, save) in itemsToProcess)
        {
            try
            {
                SaveToFile(save.FilePath, save.Text);
            }
            catch (Exception error)
            {
                // Whatever is wrong with one save, such as its path, must not cost the others.
                DebugUtil.LogError($"The save \"{key}\" could not be written to {save.FilePath}: {error.Message}");
                lock (_lock)
                {
                    _cacheDict.TryAdd(key, save);
                }
            }
        }

        var wrote = itemsToProcess.Count > 0;
        itemsToProcess.Clear();
        return wrote;
    }
}
