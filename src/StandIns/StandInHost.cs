namespace StandIns;

/// <summary>
/// What every stand-in works with: its settings, the journal, and ways to answer as a real service does.
/// </summary>
public sealed partial class StandInHost(App app, StandInSettings settings, ServiceJournal journal)
{
    public App App => app;

    public StandInSettings Settings => settings;

    public ServiceJournal Journal => journal;

    /// <summary>Answers on the main thread, in a later frame and after that much unscaled time. Any thread.</summary>
    public void Later(double seconds, Action answer)
    {
        if (app.IsMainThread)
        {
            Answer().Forget();
        }
        else
        {
            app.Post(() => Answer().Forget());
        }

        async Task Answer()
        {
            await MainLoop.Delay(seconds, TimeBase.Unscaled);
            answer();
        }
    }

    /// <summary>As <see cref="Later"/>, but on a thread of the service's own, as SDK callbacks often come.</summary>
    public void LaterOnAnotherThread(double seconds, Action answer) => Later(seconds, () =>
    {
        // The loop waits for the thread, so that the answer falls into the same frame in every run.
        var thread = new Thread(() => EngineLog.Guard(answer)) { IsBackground = true, Name = "Stand-in" };
        thread.Start();
        thread.Join();
    });
}
