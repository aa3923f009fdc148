using Qorm.Singleton;

namespace Qorm;

/// <summary>
/// Delays, timers and intervals. Seconds are scaled game time, cut to whole milliseconds. A callback that throws ends
/// its timer, or fails its delay.
/// </summary>
public sealed partial class TimeMgr : SingletonMono<TimeMgr>
{
    internal const int Endless = -1;

    private const float AssumedFrameRate = 60;

    [ScriptApi]
    public async Task Delay(float second, Action? callback = null)
    {
        await Wait(second);
        callback?.Invoke();
    }

    public async Task DelayFrame(int frame, Action? callback = null)
    {
        await MainLoop.DelayFrames(frame);
        callback?.Invoke();
    }

    [ScriptApi]
    public TimeSource Timer(float second, Action? callBack = null) =>
        Launch(source => source.RunOnce(Wait(second), callBack));

    public TimeSource TimerFrame(int frame, Action? callBack = null) =>
        Launch(source => source.RunOnce(MainLoop.DelayFrames(frame), callBack));

    /// <summary>
    /// Ticks <paramref name="loopNum"/> times, or with -1 until disposed: at the start of each period if
    /// <paramref name="immediate"/>, else at its end. The callback gets the tick's index.
    /// </summary>
    [ScriptApi]
    public TimeSource Interval(float second, bool immediate = false, int loopNum = Endless, Action<int>? callBack = null) =>
        Launch(source => source.Repeat(() => Wait(second), immediate, loopNum, callBack));

    /// <summary>An <see cref="Interval"/> of the time that so many frames take at 60 a second.</summary>
    public TimeSource IntervalFrame(int frame, bool immediate = false, int loopNum = Endless, Action<int>? callBack = null) =>
        Interval(frame / AssumedFrameRate, immediate, loopNum, callBack);

    private static Task Wait(float second) => MainLoop.Delay((int)(second * 1000) / 1000.0);

    private static TimeSource Launch(Func<TimeSource, Task> run)
    {
        var source = new TimeSource();
        run(source).Forget();
        return source;
    }
}
