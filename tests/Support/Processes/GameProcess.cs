using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tests;

/// <summary>One run of the built executable. Unless the command line is the point, use <see cref="RealGame"/>.</summary>
internal sealed class GameProcess : IDisposable
{
    // Whatever the machine is like, the game meets the same one: in English, on UTC, with no display and no speaker.
    private static readonly Dictionary<string, string?> PlainMachine = new()
    {
        ["LC_ALL"] = "en_US.UTF-8",
        ["TZ"] = "UTC",
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
        ["XDG_RUNTIME_DIR"] = null,
        ["SDL_AUDIO_DRIVER"] = "dummy",

        // A killed process would leave the debugger's pipes in the temporary folder.
        ["DOTNET_EnableDiagnostics"] = "0",
    };

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _errorLines = new();

    /// <param name="arguments">The whole command line; give it a --data folder.</param>
    /// <param name="environment">More variables for it.</param>
    public GameProcess(string[] arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        // A shell has its background jobs ignore SIGINT, and the game would inherit that from the tests.
        var executable = Path.Combine(Repository.AppFolder, "Kelmora.Desktop");
        var start = new ProcessStartInfo("env", ["--default-signal=INT", executable, .. arguments])
        {
            RedirectStandardError = true,
        };
        foreach (var (name, value) in PlainMachine.Concat(environment ?? PlainMachine))
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                _errorLines.Enqueue(text);
            }
        };
        _process.BeginErrorReadLine();
    }

    /// <summary>Its standard error so far, which carries the engine log.</summary>
    public IReadOnlyList<string> Output => [.. _errorLines];

    public bool HasExited => _process.HasExited;

    public bool HasLogged(string text) => _errorLines.Any(line => line.Contains(text));

    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Eventually.True(condition, () => Explain(what));

    /// <summary>The message of a wait that failed.</summary>
    public string Explain(string what) =>
        $"Waited in vain for: {what}\nThe game said:\n{string.Join('\n', Output.TakeLast(40))}";

    /// <summary>Gives its exit status.</summary>
    public int WaitForExit()
    {
        WaitFor(() => HasExited);

        // The last lines may still be in the pipe. The wait is bounded, as a process that it started may hold the pipe.
        var reader = new Thread(_process.WaitForExit) { IsBackground = true };
        reader.Start();
        reader.Join(TimeSpan.FromSeconds(5));
        return _process.ExitCode;
    }

    /// <summary>Sends a signal, and gives the exit status.</summary>
    public int Quit(string signal = "TERM")
    {
        Tool.Signal(_process.Id, signal);
        return WaitForExit();
    }

    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        WaitFor(() => HasExited);
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
