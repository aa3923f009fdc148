using System.Numerics;

namespace Tests;

// On a busy machine game time falls behind, and no two pourings look the same. So nothing here is timed or compared
// with the twin's liquid: it waits for things to come to rest.
internal sealed partial class RealGame
{
    // In pixels of the window as it opens, from the lower left.
    private static readonly Rect Pipework = new(new(0, 580), new(720, 560));
    private static readonly Rect ChefsCorner = new(new(0, 120), new(720, 400));

    public void OpenLevel(int level)
    {
        Click($"Canvas/Level{level}");
        WaitUntilShowing("Hud/Back");
    }

    /// <summary>Plays the open level until the window shows the same end as the twin. True for a win.</summary>
    public bool Play(LevelScript script)
    {
        WaitUntilShowing("Hud/Back");
        WaitForRest();
        foreach (var (place, seconds) in script.Taps)
        {
            var before = Window.Screenshot();
            var position = LevelScript.OnScreen(place, before.Width, before.Height);
            var pin = new Rect(position - new Vector2(30), new(60));
            Click(position, until: () => Window.Screenshot().DifferenceFrom(before, pin) > 0.01);
            if (seconds > 0)
            {
                WaitForRest();
            }
        }

        var isWon = Twin.Play(script);
        WaitUntilShowing(isWon ? "Panel/Continue" : "Panel/Retry");
        return isWon;
    }

    /// <summary>Waits until the pipework is still while the chef moves, as he does whenever frames are played.</summary>
    private void WaitForRest()
    {
        const double Ripples = 0.0025;
        var (last, calmLooks) = (Window.Screenshot(), 0);
        WaitFor(
            () =>
            {
                var seen = Window.Screenshot();
                if (seen.DifferenceFrom(last, ChefsCorner) > 10 * Ripples)
                {
                    (last, calmLooks) = (seen, seen.DifferenceFrom(last, Pipework) <= Ripples ? calmLooks + 1 : 0);
                }

                return calmLooks == 3;
            },
            "the level to come to rest");
    }
}
