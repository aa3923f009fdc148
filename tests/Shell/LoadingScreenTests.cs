/*
 * Checks the loading screen: its progress bar, tips, version, failure text and hand-over to the
 * game scene. Some tests go through a real launch, while others show the screen alone and drive
 * LoadingProgressProvider or the tip timer by hand. Time passes only through the test game, so
 * texts can be read just before and just after a change is due. Tips and the translated failure
 * text depend on the language table, which has to be loaded first.
 */
using Engine.Audio;
using Engine.Drawing;
using Kelmora;
using Qorm;
using SkiaSharp;

namespace Tests;

public sealed class LoadingScreenTests
{
    /// <summary>
    /// The value of "bad" has a placeholder for which a tip supplies nothing, so showing it fails.
    /// </summary>
    private static readonly (string, string) Table = ("Language/Text/En", """
        [{ "key": "a", "value": "A" }, { "key": "b", "value": "B" }, { "key": "c", "value": "C" }, { "key": "bad", "value": "{0}" }]
        """);

    [Fact]
    public void A_start_shows_the_version_and_a_tip_in_the_players_language_and_ends_with_a_full_bar()
    {
        using var game = new TestGame("""{ "standIns": { "locale": "fr" } }""");
        game.LaunchToLogic();
        var screen = UILoginLoading.Instance;

        game.RunUntil(() => screen.tipsLabel.Content != "", withinSeconds: 1);
        // The first tip is not fixed, so any of Key_Tip_1 to Key_Tip_3 will do.
        Assert.Contains(screen.tipsLabel.Content,
            Enumerable.Range(1, 3).Select(tip => LanguageManager.Instance.GetText($"Key_Tip_{tip}")));
        Assert.Equal("v1.0.0", screen.Version.Content);

        game.RunUntil(() => screen.IsDestroyed, withinSeconds: 1);
        // The labels can still be read after the screen is destroyed. The last text has a no-break
        // space before the exclamation mark.
        Assert.Equal(("100%", "La cuisine est ouverte\u00a0!"), (screen.progressLabel.Content, screen.tipsLabel.Content));
        Assert.NotEmpty(screen.PlayerId.Content);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_bar_walks_its_stages_from_wherever_it_is()
    {
        using var game = new TestGame();
        var screen = game.ShowLoadingScreen();
        Assert.Equal(("", 0), (screen.progressLabel.Content, screen.progressImage.FillAmount));

        // Creating the provider already writes 0% and starts the first stage, which ends at 20%
        // within 5.1 seconds.
        var bar = new LoadingProgressProvider(screen);
        Assert.Equal("0%", screen.progressLabel.Content);
        game.Advance(5.1);
        Assert.Equal("20%", screen.progressLabel.Content);

        var filled = 0;
        bar.MoveNext(ELoadingStage.ECatalogUpdate, () => filled++);
        // This stage runs from 20% to 50% in five seconds. After 4.9 of them the bar is at 20 + 30
        // * 0.98 = 49.4, shown as 49%, and the callback waits for the full 50%.
        game.Advance(4.9);
        Assert.Equal(("49%", 0), (screen.progressLabel.Content, filled));
        game.Advance(0.2);
        Assert.Equal(("50%", 1), (screen.progressLabel.Content, filled));

        bar.MoveNext(ELoadingStage.EResourceDownload, null);
        // The download stage spans 50% to 90% and is moved by hand: half of it gives 50 + 40 * 0.5
        // = 70%.
        bar.ManualUpdateLoadingProgress(0.5f);
        Assert.Equal("70%", screen.progressLabel.Content);
        bar.ManualUpdateLoadingProgress(1);
        Assert.Equal("90%", screen.progressLabel.Content);

        bar.MoveNext(ELoadingStage.ESyncServer, null);
        // However long the server takes, waiting alone must not fill the bar.
        game.Advance(60);
        Assert.Equal("99%", screen.progressLabel.Content);
    }

    [Fact]
    public void A_stage_that_is_left_early_stops_filling_and_never_calls_back()
    {
        using var game = new TestGame();
        var screen = game.ShowLoadingScreen();
        var bar = new LoadingProgressProvider(screen);
        bar.MoveNext(ELoadingStage.ECatalogUpdate, () => Assert.Fail("The stage was left."));
        game.Advance(1);
        var reached = screen.progressImage.FillAmount;
        // Progress by hand belongs to the download stage and is refused in this one. A stage value
        // of 4 is refused as well.
        Assert.Throws<InvalidOperationException>(() => bar.ManualUpdateLoadingProgress(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => bar.MoveNext((ELoadingStage)4, null));

        bar.MoveNext(ELoadingStage.EResourceDownload, null);
        // Longer than the five seconds of the stage left behind, so its filling and its callback
        // would both have shown by now.
        game.Advance(6);
        Assert.Equal(reached, screen.progressImage.FillAmount);
        bar.ManualUpdateLoadingProgress(0.5f);
        // The stage starts from where the bar stood and not from its usual 50%. Half way lies
        // midway to 0.9: from 0.1, for example, the bar goes to (0.1 + 0.9) / 2 = 0.5.
        Assert.Equal((reached + 0.9f) / 2, screen.progressImage.FillAmount, 1e-6f);

        bar.MoveNext(ELoadingStage.ESyncServer, null);
        game.Advance(1);
        bar.LoadingFinish();
        // The sync stage was still filling when the bar was finished, and must not pull it back
        // from 100%.
        game.Advance(6);
        Assert.Equal(("100%", 1), (screen.progressLabel.Content, screen.progressImage.FillAmount));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The start of the round is open but its order is not, hence the three rotations of ABC. A
    /// failing tip leaves the old text standing, so "a bad" shows only A, preceded by nothing or by
    /// another A, and fails in two of the four turns. Null stands for a list that cannot be read,
    /// which fails in all four. An empty list is no error.
    /// </summary>
    [Theory]
    [InlineData("a b c", "^(ABCA|BCAB|CABC)$", 0)]
    [InlineData("b", "^BBBB$", 0)]
    [InlineData("", "^$", 0)]
    [InlineData("a bad", "^A?AAA$", 2)]
    [InlineData(null, "^$", 4)]
    public void Tips_take_turns_every_five_seconds_and_a_failed_one_does_not_end_them(string? keys, string shown, int errors)
    {
        using var game = new TestGame();
        var items = keys?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(key => $$"""{ "Index": 1, "Key": "{{key}}" }""");
        var tips = items is null ? "not JSON" : $$"""{ "ItemList": [{{string.Join(',', items)}}] }""";
        game.Shipping(Table, (LoadingTipsManager.CfgAddress, SecurityUtils.ForceAesEncrypt(tips)!));
        var screen = game.ShowLoadingScreen();
        game.RunUntil(LanguageManager.Instance.LoadLocalLanguage());

        // Twice, which must restart the turns and not double them.
        screen.InitTipTimer();
        game.Advance(2);
        // Errors from the first start of the timer are left out of the count.
        var errorsBefore = game.Errors.Count;
        screen.InitTipTimer();
        var seen = "";
        for (var turn = 0; turn < 4; turn++)
        {
            // Looks 4.5, 9.5, 14.5 and 19.5 seconds after the restart, half a second before the
            // next change, so each look meets a different turn.
            game.Advance(turn == 0 ? 4.5 : 5);
            seen += screen.tipsLabel.Content;
        }

        Assert.Matches(shown, seen);
        Assert.Equal(errors, game.Errors.Count - errorsBefore);
    }

    [Theory]
    [InlineData(UILoginLoading.HotfixVersionAddress, "v7", "Succeeded")]
    [InlineData("Common/Version/other", "old", "Failed")]
    public void The_version_is_shown_if_it_can_be_loaded(string address, string shown, string status)
    {
        // The line break at the end of the text must not reach the label. In the second case
        // nothing lies at the address the screen asks for, and the old text stays.
        using var game = new TestGame().Shipping((address, "v7\n"));
        var screen = game.ShowLoadingScreen();
        (screen.Version.Content, DebugUtil.IsTestDevice) = ("old", true);

        screen.UpdateVersion();
        game.Step(4);

        Assert.Equal(shown, screen.Version.Content);
        Assert.Contains(game.Log, entry => entry.Message.EndsWith("load version status:" + status));
    }

    [Fact]
    public void A_failure_is_told_in_English_until_the_players_language_is_there()
    {
        using var game = new TestGame("""{ "standIns": { "locale": "de" } }""");
        var screen = game.ShowLoadingScreen();

        screen.ShowLoadFailed();
        game.Advance(1);
        Assert.True(screen.failureLabel.IsActiveAndEnabled && !screen.progressImage.IsActiveAndEnabled);
        Assert.StartsWith("The game could not be loaded.", screen.failureLabel.Content);

        game.RunUntil(LanguageManager.Instance.LoadLocalLanguage());
        // The text changes by itself once the language is there, with no second call to
        // ShowLoadFailed.
        game.Step(2);
        Assert.StartsWith("Das Spiel konnte nicht geladen werden.", screen.failureLabel.Content);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_hand_over_swaps_the_scenes_and_ends_the_tips()
    {
        using var game = TestGame.WithLanguageLoaded();
        // Stored before the screen is shown, since the label already holds it right after.
        Preferences.SetString("PlayerIDKey", "1042");
        var screen = game.ShowLoadingScreen();
        Assert.Equal("1042", screen.PlayerId.Content);
        screen.InitTipTimer();
        game.Advance(1);

        screen.LoadingFinish();
        Assert.Equal("The kitchen is open!", screen.tipsLabel.Content);
        // Covers the change of scenes and two more tip turns. A timer that survived would replace
        // the text or trouble a destroyed screen.
        game.Advance(12);

        Assert.Null(Scenes.Named("Launch"));
        var camera = Scenes.FindComponent<Camera>()!.SceneObject;
        Assert.Equal(("Camera", Scenes.Named("Game")), (camera.Name, camera.Scene));
        Assert.NotNull(camera.GetComponent<AudioListener>());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(301, 1003)]
    [InlineData(1707, 733)]
    public void The_restaurant_covers_a_window_of_any_shape(int width, int height)
    {
        using var game = new TestGame();
        game.ShowLoadingScreen();
        game.Resize(width, height);

        var picture = game.Screenshot().Save($"loading-{width}x{height}");

        // Uncovered parts of the window would be pure black. This works as long as the picture
        // itself has no pixel of exactly that colour.
        Assert.DoesNotContain(SKColors.Black, picture.Pixels);
    }
}
