/*
 * Enters the bar's download stage, asks how many bytes the label lacks, runs Fetch only if that is
 * above zero, then calls back. Both operations go through Poll, which logs a failure and returns
 * normally, so the callback follows a failed download too. Each operation is released only after
 * its last read.
 */
using System.Collections;
using Engine.Content;

namespace Kelmora;

/// <summary>Downloads what the device lacks of the default label, and moves the loading bar with it.</summary>
public sealed class ResDownloadHandler : ResHandler
{
    public const string Label = "default";

    private protected override string StartLine => "[Velkor] ResDownloader Working ...";

    public static ResDownloadHandler Get(Transform root) =>
        new SceneObject(nameof(ResDownloadHandler), root).AddComponent<ResDownloadHandler>();

    private protected override IEnumerator Work(LoadingProgressProvider provider, Action callback) =>
        Download(provider, callback);

    private static IEnumerator Download(LoadingProgressProvider provider, Action callback)
    {
        // Has to precede Fetch, because ManualUpdateLoadingProgress throws unless the bar is in a
        // manual stage.
        provider.MoveNext(ELoadingStage.EResourceDownload, null);
        Send("resource_download_begin_check");
        var size = AssetCatalog.GetDownloadSize(Label);
        yield return Poll(size, "download size query");
        Send($"resource_download_end_check_{size.Result}");
        if (size.Result > 0)
        {
            yield return Fetch(provider);
        }
        else
        {
            DebugUtil.Log("[Velkor] no resource need to download !!!");
        }

        Send("resource_download_finish");
        AssetCatalog.Release(size);
        callback();
    }

    private static IEnumerator Fetch(LoadingProgressProvider provider)
    {
        Send("resource_download_begin");
        var start = WallClock.Now;
        var download = AssetCatalog.DownloadDependencies(Label);
        DebugUtil.Log($"[Velkor] need download total bytes size : {download.TotalBytes}");
        // The bar moves only before each 0.1 s wait, not once more on completion. In a stage from
        // 0.5 to 0.9, a fraction of 0.5 puts it at 0.7.
        yield return Poll(download, "resource download", () => provider.ManualUpdateLoadingProgress(download.Fraction));
        Send("resource_download_end");
        DebugUtil.Log($"[Velkor] resource download use {MillisecondsSince(start)}ms");
        AssetCatalog.Release(download);
    }
}
