/*
 * Runs content requests as tasks or as routines. LoadAsync goes through LoadWithRetries, the
 * enumerator methods share the loop in Attempt, and the coroutine variants hand those enumerators
 * to CoroutineManager. Each of the three paths has its own failure counter, which lives as long as
 * the manager, so failures in one call leave fewer attempts to the next call for that address. A
 * failed load or instantiation is released here, while a successful one is left to the caller.
 */
using System.Collections;
using Engine.Content;
using Kelmora;
using Qorm.Singleton;

namespace Qorm.Res;

/// <summary>
/// Loads and instantiates content by address, trying again when that fails. The only sign of a failure is a null
/// result. What is loaded belongs to the caller.
/// </summary>
public sealed partial class AssetManager : SingletonMono<AssetManager>
{
    internal RetryCounter RetryCounterLoadAsync { get; } = new();

    internal RetryCounter RetryCounterLoadAsyncByEnumerator { get; } = new();

    internal RetryCounter RetryCounterInstantiateAsyncByEnumerator { get; } = new();

    /// <summary>Completes <paramref name="completion"/>, then calls back. Attempts are that many frames apart.</summary>
    [ScriptApi]
    public Task<T?> LoadAsync<T>(
        string? path, Action<T?>? callback = null, TaskCompletionSource<T?>? completion = null, int delayFrames = 1)
        where T : EngineObject
    {
        completion ??= new TaskCompletionSource<T?>();
        Load().Forget();
        return completion.Task;

        async Task Load()
        {
            var asset = await LoadWithRetries<T>(path, delayFrames);
            // Set before the callback runs, so a callback that throws can't leave the task
            // pending. A completion that the caller has already settled stays as it was.
            completion.TrySetResult(asset);
            callback?.Invoke(asset);
        }
    }

    [ScriptApi]
    public IEnumerator LoadAsyncByEnumerator<T>(string? path, Action<T?>? callback = null)
        where T : EngineObject =>
        Attempt(path, RetryCounterLoadAsyncByEnumerator, IsKnownToBeAbsent, AssetCatalog.Load<T>, asset =>
        {
            // Remembering the hit spares a later IsAddressValid the search of the locators.
            if (asset is not null)
            {
                AddAddressToValidCache(path, needSafeTest: true);
            }

            callback?.Invoke(asset);
        });

    [ScriptApi]
    public void LoadAsyncByCoroutine<T>(string? path, Action<T?>? callback = null)
        where T : EngineObject => CoroutineManager.Instance.StartCoroutineCustom(LoadAsyncByEnumerator, path, callback);

    /// <summary>
    /// No address is treated as hopeless here, so one that the catalog lacks is tried until its
    /// counter passes the limit.
    /// </summary>
    [ScriptApi]
    public IEnumerator InstantiateAsyncByEnumerator(
        string? address, Transform? root = null, Action<SceneObject?>? callback = null) =>
        Attempt(
            address,
            RetryCounterInstantiateAsyncByEnumerator,
            isHopeless: _ => false,
            key => AssetCatalog.Instantiate(key, root),
            callback);

    [ScriptApi]
    public Routine InstantiateAsyncByCoroutine(string? address, Transform? root, Action<SceneObject?>? callback = null) =>
        CoroutineManager.Instance.StartCoroutineCustom(InstantiateAsyncByEnumerator, address, root, callback);

    /// <summary>Calls back with whether the query succeeded, and the bytes still to fetch for the address.</summary>
    public void GetAddressableResSize(string address, Action<bool, long>? callback)
    {
        Query().Forget();

        async Task Query()
        {
            var query = AssetCatalog.GetDownloadSize(address);
            await query;
            ReportSize(address, query, callback);
        }
    }

    public IEnumerator GetAddressableResSizeByRoutine(string address, Action<bool, long>? callback)
    {
        var query = AssetCatalog.GetDownloadSize(address);
        yield return query;
        ReportSize(address, query, callback);
    }

    /// <summary>
    /// The status is read right after the yield, so the host must resume this routine only once the
    /// operation has finished.
    /// </summary>
    private static IEnumerator Attempt<T>(
        string? address,
        RetryCounter failures,
        Func<string, bool> isHopeless,
        Func<string, CatalogOperation<T>> start,
        Action<T?>? callback)
        where T : EngineObject
    {
        // Tested before each attempt: an empty address, or one whose counter already stands at 9
        // from earlier calls, starts nothing and ends in the null callback.
        while (!string.IsNullOrEmpty(address) && failures.IsWithinRetryLimit(address) && !isHopeless(address))
        {
            var operation = start(address);
            yield return operation;
            if (operation.Status == OperationStatus.Succeeded)
            {
                callback?.Invoke(operation.Result);
                // Ends the routine here, or the null callback below would follow the successful
                // one.
                yield break;
            }

            failures.IncrementCount(address);
            AssetCatalog.Release(operation);
            yield return null;
        }

        // Even when no attempt was made, the null callback comes after a yield and not within the
        // first step.
        yield return null;
        callback?.Invoke(null);
    }

    private async Task<T?> LoadWithRetries<T>(string? path, int delayFrames)
        where T : EngineObject
    {
        while (!string.IsNullOrEmpty(path) && RetryCounterLoadAsync.IsWithinRetryLimit(path) && !IsKnownToBeAbsent(path))
        {
            var load = AssetCatalog.Load<T>(path);
            // Success means a non-null asset; the operation's status is not looked at.
            if (await load is { } asset)
            {
                return asset;
            }

            // A successful load has returned above without this release, because its asset belongs
            // to the caller.
            AssetCatalog.Release(load);
            RetryCounterLoadAsync.IncrementCount(path);
            // The delay follows the ninth failure too, so the null result comes one delay after
            // it.
            await MainLoop.DelayFrames(delayFrames);
        }

        return null;
    }

    /// <summary>
    /// The catalog is asked only once LoadAsync has failed for the path, so its first attempt is
    /// made even for an address that the catalog lacks.
    /// </summary>
    private bool IsKnownToBeAbsent(string path) =>
        RetryCounterLoadAsync.IsRetryLimitMoreThanOnce(path) && !IsAddressValid(path);

    private void ReportSize(string address, CatalogOperation<long> query, Action<bool, long>? callback)
    {
        var succeeded = query.Status == OperationStatus.Succeeded;
        if (succeeded)
        {
            AddAddressToValidCache(address, needSafeTest: true);
        }

        // The result is passed on even after a failed query, so the callback must look at the flag
        // before it uses the size.
        callback?.Invoke(succeeded, query.Result);
        // Released last, because the status and the size are read from the query above.
        AssetCatalog.Release(query);
    }
}
