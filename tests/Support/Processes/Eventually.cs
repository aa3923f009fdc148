using System.Diagnostics;

namespace Tests;

/// <summary>Waits in real time, for what another process does.</summary>
internal static class Eventually
{
    /// <summary>Only ever reached by a test that fails, so it is generous towards a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static void True(Func<bool> condition, Func<string> explain)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (watch.Elapsed > Patience)
            {
                Assert.Fail(explain());
            }
        }
    }
}
