using MiniGame.Core;

namespace Bench;

/// <summary>
/// Whole frames of the real game in its window, unthrottled, while the first level pours: input, one step of the
/// solver, drawing and the swap.
/// </summary>
internal static class LevelBench
{
    private const int Pours = 6;

    // A win would hide the buttons, and its frames are no longer those of a pour.
    private const float AlmostWon = 0.9f;

    public static object Run()
    {
        using var window = new BenchWindow();
        window.Tap("Level1");
        window.PlayUntil(() => Scenes.FindComponent<MiniGameFluidController>() is not null);
        var level = Scenes.FindComponent<MiniGameFluidController>()!;

        List<double> ms = [];
        for (var pour = 0; pour < Pours; pour++)
        {
            window.Tap("RampPin");
            window.Play(seconds: 1);
            window.Tap("LeftPin");
            window.Tap("RightPin");
            ms.AddRange(window.PlayUntil(() => level.finishProgress >= AlmostWon));
            window.Tap("Retry");
        }

        var frames = new Samples([.. ms.Order()], BytesPerRun: 0);
        return new { frameMs = frames.MedianMs, frameP95Ms = frames.Percentile(95) };
    }
}
