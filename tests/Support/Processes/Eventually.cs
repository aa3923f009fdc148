using System.Diagnostics;

namespace Tests;

/// <summary>Waits in real time, for what another process does.</summary>
internal static class Eventually
{
    /// <summary>Only ever reached by a test that fails, so it is generous towards a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static void True(Func<bool> condition, Func<string> explain)
    {
        if (!Within(Patience, condition))
        {
            Assert.Fail(explain());
        }
    }

    /// <summary>Whether the condition comes true in that time.</summary>
    public static bool Within(TimeSpan time, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < time; Thread.Sleep(50))
        {
            if (condition())
            {
                return true;
            }
        }

        return condition();
    }
}
