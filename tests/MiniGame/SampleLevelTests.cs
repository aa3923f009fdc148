/*
 * Plays whole levels through the menu, from opening to the result panel, and checks what remains
 * afterwards: stars, views and memory. Most tests lean on LevelScript for the taps and on Play,
 * whose result says whether the level was won. The last test uses Visit to enter and leave a
 * level, and Census to compare what the app holds before and after.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Drawing;
using Engine.Fluid;
using Engine.UI;

namespace Tests;

/// <summary>The sample's levels as a player meets them: from the menu, by pointer, with the real solver.</summary>
public sealed class SampleLevelTests : IDisposable
{
    // Without fill, no interstitial covers the menu after a level.
    private readonly TestGame _game = new TestGame("""{ "standIns": { "ads": { "noFill": ["*"] } } }""").LaunchToMenu();

    public void Dispose()
    {
        Assert.Empty(_game.Errors);
        _game.Dispose();
    }

    [Theory]
    [InlineData(1, 720, 1280)]
    [InlineData(2, 720, 1280)]
    [InlineData(1, 1600, 900)]
    [InlineData(2, 400, 1100)]
    public void A_level_is_lost_retried_and_won_and_the_win_is_kept(int level, int width, int height)
    {
        _game.Resize(width, height);
        _game.OpenLevel(level);
        _game.Screenshot().Save($"level{level}-{width}x{height}");

        // The loss comes first, so the win also proves that Retry restores a level that was played
        // to its end.
        Assert.False(_game.Play(LevelScript.Losing(level)));
        _game.Click("Panel/Retry");
        _game.Advance(seconds: 0.3);
        Assert.True(_game.Play(LevelScript.Winning(level)));
        _game.Click("Panel/Continue");
        Assert.Null(_game.Find("Stage"));
        Assert.NotNull(_game.Find($"Level{level}/Star"));

        // The star must outlast a restart, so it has to come from saved data and not from the
        // menu's state in memory.
        _game.Restart();
        _game.LaunchToMenu();
        Assert.NotNull(_game.Find($"Level{level}/Star"));
        // 3 - level names the other level, 2 for 1 and 1 for 2, which must not have earned a star.
        Assert.Null(_game.Find($"Level{3 - level}/Star"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_retry_in_the_middle_of_a_pour_leaves_the_level_winnable(int level)
    {
        _game.OpenLevel(level);
        // The last tap of a winning script has a wait of 0, which is raised to 0.3 so that its
        // liquid is on the move when the retry comes.
        Array.ForEach(LevelScript.Winning(level).Taps, tap => _game.Tap(tap.Place, Math.Max(tap.Seconds, 0.3)));

        _game.Click("Hud/Retry");
        _game.Advance(seconds: 0.3);

        Assert.True(_game.Play(LevelScript.Winning(level)));
    }

    [Fact]
    public void Backing_out_of_a_lost_level_earns_nothing_and_the_other_level_opens()
    {
        _game.OpenLevel(2);
        var soupIntoTheBin = new LevelScript((LevelScript.BinRampOut, 0.7), (LevelScript.Slime, 1), (LevelScript.Soup, 0));
        Assert.False(_game.Play(soupIntoTheBin));

        _game.Click("Panel/Back");
        _game.Step();

        // The operator yields whichever object is found, so one assertion covers both the star and
        // the fail view.
        Assert.Null(_game.Find("Level2/Star") ?? _game.Find("GameFailView"));
        Assert.Equal("Level1", _game.OpenLevel(1).SceneObject.Name);
    }

    [Fact]
    public void A_hundred_visits_leave_nothing_behind()
    {
        // Weak references let the test watch the parts without keeping them in memory itself.
        List<WeakReference> visited = [];
        // One visit is made before the first count, so that things loaded once and then kept
        // belong to the baseline and do not look like a leak.
        Visit(level: 1, visited);
        var before = Census();

        for (var i = 0; i < 100; i++)
        {
            Visit(level: 1 + (i % 2), visited);
        }

        Assert.Equal(before, Census());
        // A part passes if it has been collected, is destroyed, or is no engine object. Collection
        // itself is checked further down.
        Assert.DoesNotContain(visited, part => part.Target is EngineObject { IsDestroyed: false });

        // Whatever still subscribed to a part, or was subscribed to by one, would keep it in memory.
        GC.Collect();
        Assert.Empty(visited.Select(part => part.Target).OfType<object>());
    }

    /// <summary>
    /// Opens a level, pulls a pin, records the parts and leaves by the Back button. The strong
    /// references are locals of this method, so they are gone when it returns and cannot spoil the
    /// collection check.
    /// </summary>
    private void Visit(int level, List<WeakReference> parts)
    {
        var opened = _game.OpenLevel(level).SceneObject;
        _game.Tap(LevelScript.Losing(level).Taps[0].Place);
        _game.RunUntil(() => _game.PlayingSounds.Contains("pin_out"), withinSeconds: 0);
        var liquid = opened.GetComponentInChildren<RawImage>()!.Texture!;
        // Draws the liquid once by hand, so that whatever rendering holds on to is part of the
        // leak check too.
        Scenes.FindComponent<FluidRenderer>()!.GetComponent<Camera>()!.Render();
        // Looping sources are mapped to null and dropped by OfType, as their clips may rightly
        // play on after the level. Missing sprites and textures drop out the same way.
        IEnumerable<object> owned =
        [
            opened, liquid, opened.GetComponentInChildren<FluidSolver>()!,
            .. opened.GetComponentsInChildren<Image>().Select(image => image.Sprite?.Texture).OfType<Texture>(),
            .. opened.GetComponentsInChildren<SkeletalGraphic>().Select(figure => figure.SkeletonData!),
            .. Scenes.FindComponents<AudioSource>().Select(source => source.Loop ? null : source.Clip).OfType<AudioClip>(),
        ];
        parts.AddRange(owned.Select(part => new WeakReference(part)));
        _game.Click("Hud/Back");
    }

    /// <summary>What the app holds once every sound has ended. Audio sources are kept for reuse, and left out.</summary>
    private (int Components, int Tweens, int Cameras, int Canvases, int Colliders) Census()
    {
        _game.Advance(seconds: 3);
        return (
            Scenes.FindComponents<Component>().Count(component => component is not AudioSource),
            _game.App.Tweens.Count,
            _game.App.Renderer.Cameras.Count,
            _game.App.Renderer.Canvases.Count,
            FluidCollider.World.Count);
    }
}
