using System.Collections;
using Engine.Content;

namespace Kelmora;

/// <summary>One step of the content check: a routine that polls the catalog's operations, then calls back.</summary>
public abstract class ResHandler : Behaviour
{
    private static readonly WaitForSeconds _ws = new(0.1f);

    private protected abstract string StartLine { get; }

    public void DoWork(LoadingProgressProvider provider, Action? callback)
    {
        if (callback is null)
        {
            DebugUtil.LogError("[Velkor] please check logic code, the callback function can not be null");
            return;
        }

        DebugUtil.Log(StartLine);
        StartRoutine(Work(provider, callback));
    }

    private protected static void Send(string act) => EventUtils.Instance.SendLoadingProcessEvent(act);

    private protected static long MillisecondsSince(DateTime start) => (long)(WallClock.Now - start).TotalMilliseconds;

    /// <summary>Waits for the operation. Its failure is logged, and holds nothing up.</summary>
    private protected static IEnumerator Poll(CatalogOperation operation, string name, Action? beforeEachWait = null)
    {
        while (!operation.IsDone)
        {
            beforeEachWait?.Invoke();
            yield return _ws;
        }

        if (operation.Error is { } error)
        {
            DebugUtil.LogError($"[Velkor] {name} failed: {error.Message}");
        }
    }

    private protected abstract IEnumerator Work(LoadingProgressProvider provider, Action callback);
}
