namespace Engine;

/// <summary>
/// Waits to await on the main thread. Each is tested once a frame, after the <c>Update</c> callbacks, from the next
/// frame on.
/// </summary>
public static class MainLoop
{
    public static Task Delay(double seconds, TimeBase timeBase = TimeBase.Scaled) =>
        Wait(frames: 1, App.Current.Time.After(seconds, timeBase), condition: null);

    public static Task NextFrame() => DelayFrames(1);

    /// <summary>No frames is no wait.</summary>
    public static Task DelayFrames(int frames) =>
        frames <= 0 ? Task.CompletedTask : Wait(frames, default(Deadline), condition: null);

    /// <summary>Does not wait when the condition holds already. What the condition throws fails the task.</summary>
    public static Task WaitUntil(Func<bool> condition) => WaitUntil(condition, double.PositiveInfinity);

    /// <summary>As <see cref="WaitUntil(Func{bool})"/>, but gives false when the time runs out first.</summary>
    public static async Task<bool> WaitUntil(Func<bool> condition, double timeout, TimeBase timeBase = TimeBase.Scaled) =>
        condition() || await Wait(frames: 1, App.Current.Time.After(timeout, timeBase), condition);

    /// <summary>Lets a task run on unawaited. If it fails, the error is logged.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    // Not async void: a synchronization context would wait for that, even after the app has quit.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it knows.
        }
        catch (Exception error)
        {
            EngineLog.Error(error);
        }
    }

    private static Task<bool> Wait(int frames, Deadline deadline, Func<bool>? condition) =>
        App.Current.Waits.Add(App.Current.Time.Frame + frames, deadline, condition);
}
