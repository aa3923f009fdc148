namespace StandIns;

/// <summary>
/// Reports the process's unhandled exceptions and a stalled main loop, from its start until the app quits.
/// </summary>
internal sealed class CrashDetectorStandIn(StandInHost host) : ICrashDetectorPlugin, IDisposable
{
    private const double UsualStallSeconds = 5;

    private volatile Action<string>? _reportCrash;
    private StallWatch? _stallWatch;

    private TimeSpan Stall => TimeSpan.FromSeconds(host.Settings.CrashDetector.Seconds ?? UsualStallSeconds);

    public void startDetect(ICrashCallback callback)
    {
        Dispose();
        host.Journal.Record("android", "startDetect");
        if (host.Settings.CrashDetector.Fails)
        {
            return;
        }

        // The thread that crashes may be one that knows nothing of this app.
        var context = ExecutionContext.Capture()!;
        _reportCrash = error => Report(() => callback.onCrash(error));
        _stallWatch = new StallWatch(host.App, Stall, () => Report(callback.onAnr));
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;

        void Report(Action report) => ExecutionContext.Run(context, _ => EngineLog.Guard(report), null);
    }

    public void makeCrash() =>
        new Thread(() => throw new InvalidOperationException("This crash was asked for.")).Start();

    public void makeAnr() => host.App.Post(() => Task.Delay(Stall + TimeSpan.FromSeconds(1), host.App.Clock).Wait());

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        _reportCrash = null;
        _stallWatch?.Dispose();
    }

    internal void OnUnhandledException(object sender, UnhandledExceptionEventArgs crash)
    {
        _reportCrash?.Invoke($"{crash.ExceptionObject}");

        // The process ends when this returns, and the journal's last lines would go with it.
        host.Journal.Dispose();
    }
}
