using System.Diagnostics;

namespace Bench;

/// <summary>
/// The built executable, from its start until its pixels are on the screen: any of the loading screen, then the menu's.
/// Each time is the median of five starts, and the memory the most that any of them held.
/// </summary>
internal static class StartupBench
{
    private const int Rounds = 5;

    // A spot on the first level's green button, where the loading screen has the chef's white coat.
    private static readonly (int X, int Y) Spot = (-164, 72);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static object Run()
    {
        using var screen = new ScreenProbe();
        List<Start> cold = [], warm = [];
        for (var round = 0; round < Rounds; round++)
        {
            var data = Directory.CreateTempSubdirectory("kelmora-bench-");
            cold.Add(Measure(data.FullName, screen));
            warm.Add(Measure(data.FullName, screen));
            data.Delete(recursive: true);
        }

        return new
        {
            coldMs = Median(cold.Select(start => start.MenuMs)),
            warmMs = Median(warm.Select(start => start.MenuMs)),
            firstFrameMs = Median(cold.Concat(warm).Select(start => start.FirstFrameMs)),
            peakMb = cold.Concat(warm).Max(start => start.PeakMb),
        };
    }

    private static Start Measure(string dataFolder, ScreenProbe screen)
    {
        var executable = Path.Combine(BenchGame.AppFolder, "Kelmora.Desktop");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo(executable, ["--data", dataFolder])
        {
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        game.BeginErrorReadLine();
        try
        {
            var firstFrameMs = Await(color => color != 0);
            var menuMs = Await(IsGreen);

            // What the logic starts behind the menu counts towards the peak too.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            game.Refresh();
            return new Start(firstFrameMs, menuMs, game.PeakWorkingSet64 / (1024 * 1024));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            watch.Restart();
            Await(color => color == 0);
        }

        long Await(Func<uint, bool> isSeen)
        {
            while (!isSeen(screen.Pixel(Spot.X, Spot.Y)))
            {
                if (watch.Elapsed > Patience)
                {
                    throw new TimeoutException("The game never showed the picture.");
                }

                Thread.Sleep(2);
            }

            return watch.ElapsedMilliseconds;
        }
    }

    private static bool IsGreen(uint color) => (byte)(color >> 8) > Math.Max((byte)(color >> 16), (byte)color) + 30;

    private static long Median(IEnumerable<long> values) => values.Order().ElementAt(values.Count() / 2);

    private sealed record Start(long FirstFrameMs, long MenuMs, long PeakMb);
}
