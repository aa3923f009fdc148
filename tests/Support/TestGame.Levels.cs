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

    /// <summary>Taps the open level's pins, and plays until the win's or the loss's view takes clicks. True for a win.</summary>
    public bool Play(LevelScript script)
    {
        foreach (var (pin, seconds) in script.Taps)
        {
            Click(pin + "/Handle");
            Advance(seconds);
        }

        for (var waited = 0; (Find("GameSuccessView") ?? Find("GameFailView")) is null; waited++)
        {
            Assert.True(waited < 60, "The level was neither won nor lost.");
            Advance(seconds: 0.25);
        }

        Advance(seconds: 0.4);
        return Find("GameSuccessView") is not null;
    }
}
