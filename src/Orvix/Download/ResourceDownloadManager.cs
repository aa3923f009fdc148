namespace Orvix;

/// <summary>Runs file downloads one at a time, in the order in which they were queued. Main thread only.</summary>
public sealed class ResourceDownloadManager : Component
{
    private const int _maxRunning = 1;

    private static readonly AppLocal<ResourceDownloadManager?> _instance = new();

    private readonly OrderedDictionary<string, ResourceDownloader> _downloaders = [];
    private readonly List<ResourceDownloader> _runningQueue = [];

    public static ResourceDownloadManager GetInstance()
    {
        if (_instance.Value is { IsDestroyed: false } live)
        {
            return live;
        }

        var host = new SceneObject(nameof(ResourceDownloadManager));
        host.KeepAcrossScenes();
        return _instance.Value = host.AddComponent<ResourceDownloadManager>();
    }

    /// <summary>
    /// Gives the download of that URL to that path, queueing it unless it is queued already. Add your handlers, then
    /// call <see cref="StartNext"/>. They run after the download that follows has been started.
    /// </summary>
    public ResourceDownloader Enqueue(string remoteFile, string localFile)
    {
        var key = remoteFile + ":" + localFile;
        if (_downloaders.TryGetValue(key, out var queued))
        {
            return queued;
        }

        var downloader = _downloaders[key] = new ResourceDownloader(remoteFile, localFile);
        downloader.OnCompleted += Leave;
        downloader.OnError += _ => Leave();
        return downloader;

        void Leave()
        {
            _downloaders.Remove(key, out var ended);
            _runningQueue.Remove(ended!);
            StartNext();
        }
    }

    public void StartNext()
    {
        if (_runningQueue.Count < _maxRunning && _downloaders.Values.FirstOrDefault() is { } oldest)
        {
            _runningQueue.Add(oldest);
            oldest.DownloadFile();
        }
    }

    public void StartDownload() => StartNext();
}
