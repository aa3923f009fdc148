using System.Diagnostics;
using Engine.Scripting;
using Kelmora;

namespace Bench;

/// <summary>
/// The time from the sample package's bytes to its being ready to run, with nothing warmed up; and the time of a loop
/// in a script against that of the same loop in the host.
/// </summary>
internal static class ScriptBench
{
    private const int Rounds = 20_000;

    public static object Run()
    {
        using var game = new BenchGame();
        var sample = Read("Hotfix");
        var start = Stopwatch.GetTimestamp();
        Link(sample);
        var linkMs = Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 1);

        var domain = Link(Read("BenchPackage"));
        Action inScript = () => domain.Invoke("Bench.ScriptLoop", nameof(ScriptLoop.Run), null, Rounds);
        Action inHost = () => ScriptLoop.Run(Rounds);

        // In turns, so that both meet the same machine.
        var turns = Enumerable.Range(0, 9)
            .Select(_ => (Script: MedianMs(inScript), Host: MedianMs(inHost)))
            .ToArray();
        var (scriptMs, hostMs) = (turns.Min(turn => turn.Script), turns.Min(turn => turn.Host));
        return new { ratio = Math.Round(scriptMs / hostMs, 3), linkMs, scriptMs, hostMs };
    }

    private static double MedianMs(Action work) => Samples.Take(200, work, warmUpSeconds: 0.3).MedianMs;

    private static byte[] Read(string project) =>
        File.ReadAllBytes(Path.Combine(BenchGame.AppFolder, "..", "bin", project, "release", project + ".dll"));

    private static ScriptDomain Link(byte[] package)
    {
        var domain = new ScriptDomain();
        domain.LoadAssembly(package);
        Array.ForEach(HotfixLoader.Registrations, register => register(domain));
        domain.Link();
        return domain;
    }
}
