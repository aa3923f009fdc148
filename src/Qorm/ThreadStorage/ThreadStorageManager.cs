using System.Text;
using Qorm.Singleton;

namespace Qorm.ThreadStorage;

/// <summary>
/// The game logic's save store. A save is ciphered and queued at once, and written by a background writer a little
/// later, or at the latest when the app quits.
/// </summary>
public sealed partial class ThreadStorageManager : SingletonMono<ThreadStorageManager>
{
    private readonly float _realFirstSaveWaitLeftTimeLen = 16.5f;
    private readonly Lock _lock = new();
    private Dictionary<string, PendingSave> _cacheDict = [];
    private bool _realSaveActivated;
    private long _initTimeStamp;

    private bool IsHoldBackOver =>
        TimeSpan.FromTicks(WallClock.UtcNow.Ticks - _initTimeStamp).TotalSeconds >= _realFirstSaveWaitLeftTimeLen;

    public override void Init()
    {
        _initTimeStamp = WallClock.UtcNow.Ticks;
        var seconds = TimeSpan.FromTicks(_initTimeStamp).TotalSeconds;
        EngineLog.Warning(FormattableString.Invariant($"ThreadStorageManager 初始化 StartAt:{seconds}"));
    }

    /// <summary>
    /// Queues a text for a file, in place of any that waits under the same key. Nothing is written during the store's
    /// first 16.5 seconds, unless <see cref="Activate2RunThread"/> was called. An empty argument makes it do nothing.
    /// </summary>
    [ScriptApi]
    public void SaveData(string? key, string? filePath, string? data)
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(filePath) || string.IsNullOrEmpty(data))
        {
            return;
        }

        var save = new PendingSave(filePath, SecurityUtils.AesEncrypt(data));
        lock (_lock)
        {
            _cacheDict[key] = save;
        }

        // A store that is first used by a quit hook gets no quit callback of its own.
        if (_cancellationTokenSource.IsCancellationRequested || App.Current.IsQuitting)
        {
            StopTasks();
            return;
        }

        _realSaveActivated |= IsHoldBackOver;
        if (_realSaveActivated)
        {
            _storageTask ??= Task.Run(() => StorageTaskLoop(_cancellationTokenSource.Token));
        }
    }

    /// <summary>The text that was last written to the file, or "". A save that still waits is not seen.</summary>
    [ScriptApi]
    public string LoadFile2StringData(string filePath)
    {
        lock (_lock)
        {
            FixBrokenSavedFile(filePath);
            var content = File.Exists(filePath) ? Encoding.UTF8.GetString(File.ReadAllBytes(filePath)) : "";
            return content.Length == 0 ? "" : SecurityUtils.AesDecrypt(content);
        }
    }

    /// <summary>Lifts the hold on the first writes, from the next save on.</summary>
    [ScriptApi]
    public void Activate2RunThread() => _realSaveActivated = true;

    /// <summary>One line for each save that waits.</summary>
    public string GetWaittingSaveSummaryInfo()
    {
        lock (_lock)
        {
            return string.Concat(_cacheDict.Select(entry =>
                $"Key: {entry.Key}, FilePath: {entry.Value.FilePath}, DataLength: {entry.Value.Text.Length}\n"));
        }
    }

    protected override void OnAppQuit() => StopTasks();

    protected override void OnDestroy() => StopTasks();

    private readonly record struct PendingSave(string FilePath, string Text);
}
