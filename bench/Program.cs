/*
 * Runs the one benchmark named on the command line and prints its figures as JSON, or lists the
 * names and returns 2 when there is not exactly one known name.
 */
using System.Text.Json;

namespace Bench;

internal static class Program
{
    /// <summary>Each benchmark gives an object whose properties are its figures.</summary>
    private static readonly SortedDictionary<string, Func<object>> Benchmarks = new()
    {
        ["download"] = DownloadBench.Run,
        ["events"] = EventsBench.Run,
        ["fluid"] = FluidBench.Run,
        ["frame"] = FrameBench.Run,
        ["level"] = LevelBench.Run,
        ["script"] = ScriptBench.Run,
        ["scroll"] = ScrollBench.Run,
        ["startup"] = StartupBench.Run,
    };

    private static int Main(string[] args)
    {
        if (args is not [var name] || !Benchmarks.TryGetValue(name, out var run))
        {
            Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", Benchmarks.Keys)}.");
            return 2;
        }

        // The result is typed as object, so the serializer goes by its runtime type and writes the
        // figures.
        Console.WriteLine(JsonSerializer.Serialize(run()));
        return 0;
    }
}
