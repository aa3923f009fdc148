/*
 * Runs command-line programs to their end for the test support; signals go the same way, through a
 * shell's kill.
 */
using System.Diagnostics;

namespace Tests;

internal static class Tool
{
    /// <summary>Runs a program to its end, and gives what it printed.</summary>
    public static string Run(string program, string[] arguments, string? display = null)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display, ["LC_ALL"] = "C" },
        })!;
        // Read before the wait, as a program that fills an unread pipe would never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>
    /// Returns once the signal is sent; callers wait for the process to end.
    /// </summary>
    public static void Signal(int processId, string signal) => Run("sh", ["-c", $"kill -s {signal} {processId}"]);
}
