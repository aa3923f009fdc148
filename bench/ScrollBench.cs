/*
 * Opens the language list in the real window, fills it up with copies of its own rows, and times
 * frames while it is kept scrolling back and forth.
 */
using System.Numerics;
using Engine.UI;

namespace Bench;

/// <summary>The language list, grown to 200 rows, scrolling over the blurred menu in the window.</summary>
internal static class ScrollBench
{
    private const int Rows = 200;

    public static object Run()
    {
        using var window = new BenchWindow();
        window.Tap("Language");
        window.Play(seconds: 1);

        var list = Scenes.FindComponent<ScrollView>()!;
        var rows = list.Content!.Children.Where(row => row.SceneObject.ActiveSelf).ToArray();
        for (var i = rows.Length; i < Rows; i++)
        {
            // The copies cycle through the rows first found: with 12 of them, i = 12 copies row 0
            // again.
            rows[i % rows.Length].SceneObject.Instantiate(list.Content);
        }

        var speed = 1500f;
        var frames = Samples.Take(1200, () =>
        {
            // Past either end the sign is set, not flipped, so several frames beyond the edge
            // cannot turn the list back outwards.
            speed = list.NormalizedPosition.Y switch
            {
                < 0 => -Math.Abs(speed),
                > 1 => Math.Abs(speed),
                _ => speed,
            };
            list.Velocity = new Vector2(0, speed);
            window.Frame();
        });
        return new { frameMs = frames.MedianMs, frameP95Ms = frames.Percentile(95) };
    }
}
