using System.Numerics;
using Engine.Drawing;
using MiniGame.Core;

namespace Tests;

internal sealed partial class TestGame
{
    /// <summary>From the menu, opens a level and plays until its pins take taps.</summary>
    public MiniGameFluidController OpenLevel(int level)
    {
        Click($"Canvas/Level{level}");
        RunUntil(() => Find("Stage") is not null, withinSeconds: 0);
        Advance(seconds: 0.3);
        return Scenes.FindComponent<MiniGameFluidController>()!;
    }

    /// <summary>Clicks one of the places of <see cref="LevelScript"/>, then lets time pass.</summary>
    public void Tap(Vector2 place, double seconds = 0)
    {
        Click(LevelScript.OnScreen(place, Screen.Size.X, Screen.Size.Y));
        Advance(seconds);
    }

    /// <summary>Plays the open level until the win's or the loss's view takes clicks. True for a win.</summary>
    public bool Play(LevelScript script)
    {
        Array.ForEach(script.Taps, tap => Tap(tap.Place, tap.Seconds));
        for (var waited = 0; (Find("GameSuccessView") ?? Find("GameFailView")) is null; waited++)
        {
            Assert.True(waited < 60, "The level was neither won nor lost.");
            Advance(seconds: 0.25);
        }

        Advance(seconds: 0.4);
        return Find("GameSuccessView") is not null;
    }
}
