/*
 * Runs the delays and intervals as engine routines. Each enumerator method holds the waits and the
 * callback, and its coroutine twin passes a fresh enumerator to StartRoutine and returns the
 * handle, which StopCoroutineCustom takes to end it early.
 */
using System.Collections;

namespace Qorm;

public sealed partial class TimeMgr
{
    [ScriptApi]
    public IEnumerator DelayByEnumerator(float second, Action? callback = null)
    {
        yield return new WaitForSeconds(second);
        callback?.Invoke();
    }

    [ScriptApi]
    public Routine DelayByCoroutine(float second, Action? callback = null) =>
        StartRoutine(DelayByEnumerator(second, callback));

    /// <summary>
    /// With 0 or fewer frames it calls back in its first step, without a yield.
    /// </summary>
    public IEnumerator DelayFrameByEnumerator(int frame, Action? callback = null)
    {
        for (var i = 0; i < frame; i++)
        {
            yield return null;
        }

        callback?.Invoke();
    }

    [ScriptApi]
    public Routine DelayFrameByCoroutine(int frame, Action? callback = null) =>
        StartRoutine(DelayFrameByEnumerator(frame, callback));

    /// <summary>Ticks every <paramref name="sec"/> seconds until it is stopped.</summary>
    public IEnumerator IntervalByEnumerator(int sec, bool isImmediate, Action<int>? call)
    {
        var period = new WaitForSeconds(sec);
        if (!isImmediate)
        {
            // With 5 seconds, index 0 comes after 5 seconds here, but in the first step when
            // immediate.
            yield return period;
        }

        for (var index = 0; ; index++)
        {
            call?.Invoke(index);
            yield return period;
        }
    }

    public Routine IntervalByCoroutine(int sec, bool isImmediate, Action<int>? call) =>
        StartRoutine(IntervalByEnumerator(sec, isImmediate, call));

    public void StopCoroutineCustom(Routine? routine) => StopRoutine(routine);
}
