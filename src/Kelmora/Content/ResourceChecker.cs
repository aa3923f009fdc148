using Qorm.Singleton;

namespace Kelmora;

/// <summary>Brings the content up to date at start-up: first the catalog, then the download.</summary>
public sealed class ResourceChecker : SingletonMono<ResourceChecker>
{
    private ResUpdateHandler? _updateHandler;
    private ResDownloadHandler? _downloadHandler;

    public override string Name() => nameof(ResourceChecker);

    /// <summary>Calls back once when both steps are over, whether they succeeded or not.</summary>
    public void DoWork(LoadingProgressProvider provider, Action? callBack)
    {
        if (callBack is null)
        {
            DebugUtil.LogError("[Velkor] please check the code, the callback can not be null !!!");
            return;
        }

        _updateHandler = ResUpdateHandler.Get(Transform);
        _downloadHandler = ResDownloadHandler.Get(Transform);
        _updateHandler.DoWork(provider, () => _downloadHandler.DoWork(provider, callBack));
    }
}
