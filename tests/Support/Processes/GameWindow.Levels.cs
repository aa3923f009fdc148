using System.Numerics;
using SkiaSharp;

namespace Tests;

// From outside there are only pixels to go by, and on a busy machine game time falls behind. So nothing here is timed:
// it waits for the colour of a button, or for things to come to rest.
internal sealed partial class GameWindow
{
    private static readonly Vector2 DialogButton = new(120, -178);
    private static readonly Vector2 HudBack = new(-296, 548);
    private static readonly Vector2 BareWall = new(-350, 160);
    private static readonly Rect Pipework = new(new(-360, -60), new(720, 560));
    private static readonly Rect ChefsCorner = new(new(-360, -520), new(720, 400));

    /// <summary>Waits for the menu, opens a level, and waits until its pins have stopped blinking.</summary>
    public void OpenLevel(int level)
    {
        var card = new Vector2(level == 1 ? -262 : 262, -112);
        WaitFor("the menu", picture => IsGreen(At(picture, card)));

        // A button that has only just appeared ignores the click.
        WaitFor("the level", picture =>
        {
            Tap(card);
            return IsBlue(At(picture, HudBack));
        });
        WaitForRest();
    }

    /// <summary>Plays the open level until the win's or the loss's view is up. True for a win.</summary>
    public bool Play(LevelScript script)
    {
        foreach (var (place, seconds) in script.Taps)
        {
            var before = Screenshot();
            Tap(place);
            WaitFor("the pin to move", picture => Changes(before, picture, new Rect(place - new Vector2(30), new(60))) > 0);
            if (seconds > 0)
            {
                WaitForRest();
            }
        }

        // Only under a view's shade is the wall this dark.
        SKColor button = default;
        WaitFor("the level's end", picture =>
        {
            button = At(picture, DialogButton);
            return At(picture, BareWall).Red < 128 && (IsGreen(button) || IsBlue(button));
        });
        return IsGreen(button);
    }

    /// <summary>Clicks a place given in UI units from the middle.</summary>
    public void Tap(Vector2 place)
    {
        var geometry = Geometry();
        Click(LevelScript.OnScreen(place, geometry["WIDTH"], geometry["HEIGHT"]));
    }

    private static bool IsGreen(SKColor color) => color.Green > color.Red + 30 && color.Green > color.Blue + 80;

    private static bool IsBlue(SKColor color) => color.Blue > color.Red + 100;

    private static SKColor At(Picture picture, Vector2 place)
    {
        var pixel = LevelScript.OnScreen(place, picture.Width, picture.Height);
        return picture[(int)pixel.X, picture.Height - 1 - (int)pixel.Y];
    }

    /// <summary>How many of the area's points, a few units apart, plainly differ.</summary>
    private static int Changes(Picture before, Picture after, Rect area) => (
        from x in Enumerable.Range(0, (int)area.Width / 4)
        from y in Enumerable.Range(0, (int)area.Height / 4)
        select area.Min + (4 * new Vector2(x, y)))
        .Count(place => Picture.Distance(At(before, place), At(after, place)) > 48);

    /// <summary>Waits until the pipework is still while the chef moves, as he does whenever frames are played.</summary>
    private void WaitForRest()
    {
        const int Ripples = 40;
        var (last, calmLooks) = (Screenshot(), 0);
        WaitFor("the level to come to rest", picture =>
        {
            if (Changes(last, picture, ChefsCorner) > 10 * Ripples)
            {
                (last, calmLooks) = (picture, Changes(last, picture, Pipework) <= Ripples ? calmLooks + 1 : 0);
            }

            return calmLooks == 3;
        });
    }

    private void WaitFor(string what, Func<Picture, bool> isShown) => Eventually.True(() => isShown(Screenshot()), () =>
    {
        Screenshot().Save("waited-in-vain");
        return $"Waited in vain for {what}; artifacts/pictures has what was showing.";
    });
}
