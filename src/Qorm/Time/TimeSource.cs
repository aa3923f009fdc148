/*
 * Runs the callbacks behind TimeMgr's timers and intervals, which await the task they are given
 * and then check one flag; disposal only sets that flag, so a wait under way still runs to its
 * end.
 */
namespace Qorm;

/// <summary>The handle of a timer or interval. Once it is disposed, no further callback comes.</summary>
[ScriptApi]
public sealed class TimeSource : IDisposable
{
    private bool _isDispose;

    internal TimeSource() { }

    public void Dispose() => _isDispose = true;

    internal async Task RunOnce(Task wait, Action? callBack)
    {
        await wait;
        if (!_isDispose)
        {
            callBack?.Invoke();
        }
    }

    internal async Task Repeat(Func<Task> waitOnePeriod, bool immediate, int loopNum, Action<int>? callBack)
    {
        for (var index = 0; (loopNum == TimeMgr.Endless || index < loopNum) && !_isDispose; index++)
        {
            if (immediate)
            {
                callBack?.Invoke(index);
            }

            await waitOnePeriod();
            // Checked again, as the handle may have been disposed during the wait.
            if (!immediate && !_isDispose)
            {
                callBack?.Invoke(index);
            }
        }
    }
}
