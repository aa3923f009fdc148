using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tests;

/// <summary>
/// The built executable, running. Tests that use one belong to the collection <see cref="RealProcesses"/>.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _errorLines = new();

    /// <param name="arguments">The whole command line; give it a --data folder.</param>
    /// <param name="display">Where its window opens; without one it has no display.</param>
    /// <param name="environment">More variables for it.</param>
    public GameProcess(string[] arguments, VirtualDisplay? display = null, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(Path.Combine(Repository.AppFolder, "Kelmora.Desktop"), arguments)
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        foreach (var (name, value) in environment)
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

    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Eventually.True(condition, () => $"Never came true: {what}\nThe game said:\n{string.Join('\n', Output.TakeLast(40))}");

    public void WaitForLog(string text) => WaitFor(() => Output.Any(line => line.Contains(text)), $"a log line with \"{text}\"");

    /// <summary>Gives its exit status.</summary>
    public int WaitForExit()
    {
        WaitFor(() => HasExited);

        // The last lines may still be in the pipe. The wait is bounded, as a process that it started may hold the pipe.
        Task.Run(_process.WaitForExit).Wait(TimeSpan.FromSeconds(2));
        return _process.ExitCode;
    }

    /// <summary>Sends a signal, and gives the exit status.</summary>
    public int Quit(string signal = "TERM")
    {
        Tool.Run("sh", ["-c", $"kill -s {signal} {_process.Id}"]);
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
