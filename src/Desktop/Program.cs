/*
 * Takes the game from its arguments to its exit code. Main parses them, lets Play run the game,
 * and starts the program again if Play says so. Play loads the settings in the background while
 * the window opens, then builds the app and runs the frame loop. What Play owns is disposed of
 * before it returns, which frees the data folder for the relaunch.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using StandIns;

namespace Desktop;

internal static class Program
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    private static int Main(string[] args)
    {
        try
        {
            if (CommandLine.Parse(args) is { } options && Play(options))
            {
                Relaunch.Start(args);
            }

            return 0;
        }
        catch (Exception error) when (error is UsageException or StartupException)
        {
            Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
            return error is UsageException ? BadUsage : CannotStart;
        }
    }

    /// <summary>Gives true when the game has quit in order to be started again.</summary>
    private static bool Play(RunOptions options)
    {
        // A failure in here stays in the task until GetResult, which throws the exception itself
        // and not an AggregateException.
        var settings = Task.Run(() => GameSettings.Load(options.SettingsFile));
        WarmUp.Start(willDraw: !options.Headless);

        // Taken over before there is anything to lose, and kept until the quit has written everything.
        using var quit = new CancellationTokenSource();
        using var interrupt = QuitOn(PosixSignal.SIGINT, quit);
        using var terminate = QuitOn(PosixSignal.SIGTERM, quit);

        using IHost host = OpenHost(options, settings);
        var setup = new GameSetup(options, settings.GetAwaiter().GetResult())
        {
            LogEcho = Console.Error,
            ProcessAge = TimeProvider.System.GetLocalNow() - Process.GetCurrentProcess().StartTime,
        };
        // Disposal runs from last to first: the app, then the host, then the signal handlers.
        using var app = setup.CreateApp();
        // If a signal has already come during start-up, this calls RequestQuit at once, so the
        // signal is not lost.
        quit.Token.Register(app.RequestQuit);
        quit.CancelAfter(options.QuitAfter ?? Timeout.InfiniteTimeSpan);
        App.Service<LoopbackServer>().Start();
        host.Attach(app);
        GameSetup.Launch(app);
        FrameLoop.Run(app, host);
        // A signal or the end of --quit-after cancels the token and so overrules a relaunch.
        // Closing the window does not touch the token.
        return App.Service<ActivityStandIn>().IsRelaunchRequested && !quit.IsCancellationRequested;
    }

    private static IHost OpenHost(RunOptions options, Task settings)
    {
        try
        {
            return options.Headless ? new HeadlessHost() : new WindowHost();
        }
        catch (StartupException)
        {
            // A bad setting is reported before a missing display, whichever was found first.
            settings.GetAwaiter().GetResult();
            throw;
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, CancellationTokenSource quit) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Stops the default handling, which would end the process without an orderly quit.
            context.Cancel = true;
            quit.Cancel();
        });
}
