using System.Diagnostics;

namespace Bench;

/// <summary>The times of many runs of one piece of work, and what a run allocates on this thread.</summary>
internal sealed record Samples(double[] SortedMs, long BytesPerRun)
{
    public double MedianMs => Percentile(50);

    /// <summary>Runs the work for a while first, so that it is the optimised code that is measured.</summary>
    public static Samples Take(int runs, Action work, double warmUpSeconds = 2)
    {
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed.TotalSeconds < warmUpSeconds;)
        {
            work();
        }

        var ms = new double[runs];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Rounded up, so that a rare allocation does not pass for none.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore + runs - 1) / runs;
        Array.Sort(ms);
        return new Samples(ms, bytes);
    }

    public double Percentile(int percent) => Math.Round(SortedMs[(SortedMs.Length - 1) * percent / 100], 4);
}
