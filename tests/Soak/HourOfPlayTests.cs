using System.Numerics;
using Engine.Audio;
using Engine.Drawing;
using Engine.Fluid;
using Engine.UI;
using Xunit.Abstractions;

namespace Tests;

/// <summary>The sample played round after round for an hour of game time, with its ads, levels and languages.</summary>
[Trait(Soak.Trait, Soak.Name)]
public sealed class HourOfPlayTests(ITestOutputHelper output)
{
    private const double Hour = 3600;

    // The first rounds fill the caches: clips, pictures, fonts, the solver's arrays and the JIT's code.
    private const double WarmUp = 600;

    // A managed heap that grew by this much over fifty minutes would be keeping some 15 kB of each round.
    private const long HeapSlack = 2 * 1024 * 1024;

    // The ad agent traces each video as an error, so that the lines show on any device.
    private const string AdTrace = "调用";

    [Fact]
    public void An_hour_of_play_leaves_memory_flat()
    {
        using var game = new TestGame().LaunchToMenu();
        Footprint? settled = null;
        var rounds = 0;
        for (var start = GameTime.Unscaled; GameTime.Unscaled - start < Hour; rounds++)
        {
            PlayRound(game, rounds);
            if (settled is null && GameTime.Unscaled - start >= WarmUp)
            {
                settled = Footprint.Of(game);
                output.WriteLine($"after {rounds + 1} rounds: {settled}");
            }
        }

        var end = Footprint.Of(game);
        output.WriteLine($"after {rounds} rounds: {end}");
        Assert.NotNull(settled);
        Assert.Equal(settled.Value with { HeapBytes = 0 }, end with { HeapBytes = 0 });
        Assert.InRange(end.HeapBytes - settled.Value.HeapBytes, long.MinValue, HeapSlack);
    }

    /// <summary>A level lost, retried and won, the interstitial after it, a rewarded video and a change of language.</summary>
    private static void PlayRound(TestGame game, int round)
    {
        var level = 1 + (round % 2);
        game.RunUntil(() => Kelmora.AdAgent.IsRvReady("free_coins"));
        game.OpenLevel(level);
        Assert.False(game.Play(LevelScript.Losing(level)));
        game.Click("Panel/Retry");
        game.Advance(seconds: 0.3);
        Assert.True(game.Play(LevelScript.Winning(level)));
        game.Click("Panel/Continue");
        game.RunUntil(() => game.Ads.Showing is null);

        game.Click("Canvas/FreeCoins");
        game.RunUntil(() => game.Ads.Showing is null);
        game.Advance(seconds: 0.5);

        game.Click("Canvas/Language");
        game.Advance(seconds: 0.5);
        Scenes.FindComponent<ScrollView>()!.NormalizedPosition = Vector2.UnitY;
        game.Click(round % 2 == 0 ? "Rows/EGerman" : "Rows/EEnglish");
        game.RunUntil(() => game.Find("LanguagePopup") is null);
        game.Advance(seconds: 0.5);

        // What the test itself keeps of the run is no part of the game's memory.
        Assert.All(game.Errors, error => Assert.StartsWith(AdTrace, error, StringComparison.Ordinal));
        game.ForgetRecords();
    }

    private readonly record struct Footprint(
        long HeapBytes, int Objects, int Tweens, int Cameras, int Canvases, int Colliders, int LentTextures)
    {
        /// <summary>What the app holds once every sound has ended. Audio sources are kept for reuse, and left out.</summary>
        public static Footprint Of(TestGame game)
        {
            game.Advance(seconds: 3);
            var objects = Scenes.FindComponents<Component>().Count(component => component is not AudioSource);
            return new(
                GC.GetTotalMemory(forceFullCollection: true),
                objects,
                game.App.Tweens.Count,
                game.App.Renderer.Cameras.Count,
                game.App.Renderer.Canvases.Count,
                FluidCollider.World.Count,
                RenderTexture.TemporaryCount);
        }
    }
}
