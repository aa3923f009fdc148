/*
 * Polls a check for newer catalogs, passes the finished check to DoCheckCatalog, which fetches
 * whatever it lists, then releases it and calls back. Poll only logs failures, so a failed check
 * or update still reaches the callback. ResourceChecker starts the download step from that
 * callback, so sizes are queried after the catalogs are dealt with.
 */
using System.Collections;
using Engine.Content;

namespace Kelmora;

/// <summary>Asks the host for a newer catalog, and fetches it.</summary>
public sealed class ResUpdateHandler : ResHandler
{
    private protected override string StartLine => "[Velkor] local resource update checking ...";

    public static ResUpdateHandler Get(Transform root) =>
        new SceneObject(nameof(ResUpdateHandler), root).AddComponent<ResUpdateHandler>();

    private protected override IEnumerator Work(LoadingProgressProvider provider, Action callback) =>
        UpdateCheck(provider, callback);

    private static IEnumerator UpdateCheck(LoadingProgressProvider provider, Action callback)
    {
        provider.MoveNext(ELoadingStage.ECatalogUpdate, null);
        Send("catalog_update_begin_check");
        var start = WallClock.Now;
        var check = AssetCatalog.CheckForUpdates();
        yield return Poll(check, "catalog check");
        Send($"catalog_update_end_check_{check.Status}");
        DebugUtil.Log($"[Velkor] get hash file use {MillisecondsSince(start)}ms");

        yield return DoCheckCatalog(check);
        Send("catalog_update_finish");
        // Waits until DoCheckCatalog has ended, since that reads the check's status and passes its
        // list to UpdateCatalogs.
        AssetCatalog.Release(check);
        callback();
    }

    private static IEnumerator DoCheckCatalog(CatalogOperation<IReadOnlyList<string>> check)
    {
        // A failed check, already logged by Poll, or a null list ends here. An empty list matches
        // and is reported as nothing to download below.
        if (check is not { Status: OperationStatus.Succeeded, Result: { } ids })
        {
            yield break;
        }

        var start = WallClock.Now;
        DebugUtil.Log($"[Velkor] catalog check result.  Count -> {ids.Count}");
        if (ids.Count == 0)
        {
            Send("catalog_update_no_download");
            yield break;
        }

        DebugUtil.Log($"[Velkor] catalog update start ... Count -> {ids.Count}");
        Send("catalog_update_begin_download");
        var update = AssetCatalog.UpdateCatalogs(ids);
        yield return Poll(update, "catalog update");
        Send("catalog_update_end_download");
        DebugUtil.Log($"[Velkor] catalog update use {MillisecondsSince(start)}ms");
        AssetCatalog.Release(update);
    }
}
