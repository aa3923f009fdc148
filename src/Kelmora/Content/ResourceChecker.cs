using Qorm.Singleton;

namespace Kelmora;

/// <summary>Brings the content up to date at start-up: first the catalog, then the download.</summary>
public sealed class ResourceChecker : SingletonMono<ResourceChecker>
{
    public override string Name() => nameof(ResourceChecker);

    /// <summary>Calls back once when both steps are over, whether they succeeded or not.</summary>
    public void DoWork(LoadingProgressProvider provider, Action? callBack)
    {
        if (callBack is null)
        {
            DebugUtil.LogError("[Velkor] please check the code, the callback can not be null !!!");
            return;
        }

        var updateHandler = ResUpdateHandler.Get(Transform);
        var downloadHandler = ResDownloadHandler.Get(Transform);
        updateHandler.DoWork(provider, () => downloadHandler.DoWork(provider, callBack));
    }
}
