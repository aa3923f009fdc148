/*
 * Checks how LanguageManager picks, loads, changes and remembers a language. Each test starts its
 * own TestGame, often shipping small tables in place of full ones, and waits for loads and changes
 * through RunUntil. The chosen language is kept as a number in Preferences, while the two- or
 * three-letter code selects the table. A first load that fails throws to its caller, whereas a
 * failed change is logged and leaves the old language in force.
 */
using System.Text.Json;
using Kelmora;
using static Kelmora.LanguageManager;

namespace Tests;

public sealed class LanguageManagerTests
{
    private static readonly (string, string) English = ("Language/Text/En", """[{ "key": "a", "value": "one" }]""");

    /// <summary>
    /// Looked up at each use, so no test holds on to a manager from another test's game.
    /// </summary>
    private static LanguageManager Manager => LanguageManager.Instance;

    /// <summary>
    /// Region and encoding suffixes do not matter for French, but Chinese needs a region or script:
    /// a bare zh falls back to English, and in zh-Hans-HK the script decides over the region.
    /// </summary>
    [Theory]
    [InlineData("fr_CA.UTF-8", 14, "Fr")]
    [InlineData("ja", 22, "Jp")]
    [InlineData("zh_CN.UTF-8", 40, "Zh")]
    [InlineData("zh-Hans-HK", 40, "Zh")]
    [InlineData("zh-TW", 41, "Zht")]
    [InlineData("zh", 10, "En")]
    [InlineData("ar-EG", 10, "En")]
    [InlineData("ta-IN", 10, "En")]
    [InlineData("C.UTF-8", 10, "En")]
    public void The_first_start_takes_the_system_language_or_else_English(string locale, int stored, string code)
    {
        using var game = new TestGame($$"""{ "standIns": { "locale": "{{locale}}" } }""");

        Assert.Equal(code, Manager.GetCurrentLanguageIdentify());
        // The key is written out here, so a change to the constant's text fails this test instead
        // of passing unnoticed.
        Assert.Equal(stored, Preferences.GetInt("CurrentLocalLanguageKey"));
    }

    [Fact]
    public void A_change_is_announced_once_it_is_applied_and_outlasts_a_restart()
    {
        using var game = TestGame.WithLanguageLoaded();
        var englishFont = Manager.GetCurrentSdfFontAsset();
        List<string> announced = [];
        Manager.OnLocalLanguageChange += () => announced.Add($"{Manager.CurLanguageType} {Manager.GetText("UI_Language")}");

        // Asking for the current language, or for number 6, which has no code, completes at once
        // without a frame and is not announced.
        Assert.True(Manager.ChangeLanguage(ELanguageType.EEnglish).IsCompleted);
        Assert.True(Manager.ChangeLanguage((ELanguageType)6).IsCompleted);
        game.RunUntil(Manager.ChangeLanguage(ELanguageType.EGerman));
        game.RunUntil(Manager.ChangeLanguage(ELanguageType.EEnglish));
        Assert.Same(englishFont, Manager.GetCurrentSdfFontAsset());
        game.RunUntil(Manager.ChangeLanguage(ELanguageType.EBengali));
        // The handler reads the language and a text while it is called, so these entries prove
        // that the new table is in place before the announcement.
        Assert.Equal(["EGerman Sprache", "EEnglish Language", "EBengali ভাষা"], announced);

        game.Restart();
        Assert.Equal(100, (int)Manager.CurLanguageType);
    }

    [Fact]
    public void A_stored_language_without_a_code_stays_and_reads_English()
    {
        using var game = new TestGame().Shipping(English);
        // Stored before the manager is first used, so that the load finds it. The number 6 is kept
        // as it is although the English table is read.
        Preferences.SetInt(CurrentLocalLanguageKey, 6);
        DebugUtil.IsTestDevice = true;
        game.RunUntil(Manager.LoadLocalLanguage());

        Assert.Equal((6, "one", "key not find abc"),
            ((int)Manager.CurLanguageType, Manager.GetText("a"), Manager.GetText("abc")));
        Assert.EndsWith("not exist field by key abc in language 6", Assert.Single(game.Logged(LogLevel.Warning)));
    }

    [Theory]
    [InlineData("twice", "later")]
    [InlineData("empty", "key not find empty")]
    [InlineData("TWICE", "key not find TWICE")]
    [InlineData(null, "key not find ")]
    public void A_lookup_always_gives_a_text(string? key, string expected)
    {
        // The later of two rows with the same key wins, the unknown note field is ignored, and an
        // empty value counts as no translation. Keys are case-sensitive, and a null key is
        // answered like an unknown one.
        using var game = new TestGame().Shipping(("Language/Text/En", """
            [{ "key": "twice", "value": "earlier" }, { "key": "empty", "value": "" }, { "key": "twice", "value": "later", "note": 1 }]
            """));
        game.RunUntil(Manager.LoadLocalLanguage());

        Assert.Equal(expected, Manager.GetText(key));
    }

    [Fact]
    public void A_first_load_of_a_damaged_table_fails_and_leaves_the_manager_unready()
    {
        // Valid JSON, but an object where a list of rows is expected.
        using var game = new TestGame().Shipping(("Language/Text/En", """{ "a": "one" }"""));
        Assert.Throws<KeyNotFoundException>(Manager.GetCurrentSdfFontAsset);

        Assert.ThrowsAny<JsonException>(() => game.RunUntil(Manager.LoadLocalLanguage()));
        Assert.False(Manager.IsInit);
        Assert.Equal("key not find a", Manager.GetText("a"));
    }

    [Theory]
    [InlineData(ELanguageType.EFrench, "Fr")]
    [InlineData(ELanguageType.EGerman, "De")]
    public void A_change_to_a_missing_or_damaged_table_is_logged_and_changes_nothing(ELanguageType language, string code)
    {
        // French is not shipped at all and German is cut off in mid-row, so the two cases fail at
        // different points but must end alike.
        using var game = new TestGame().Shipping(English, ("Language/Text/De", "[{"));
        game.RunUntil(Manager.LoadLocalLanguage());
        Manager.OnLocalLanguageChange += () => Assert.Fail("Nothing has changed.");

        game.RunUntil(Manager.ChangeLanguage(language));

        // A failed change logs two errors, the first of which is nothing but the language code.
        Assert.Equal((2, code), (game.Errors.Count, game.Errors[0]));
        Assert.Equal((10, 10, "one"),
            ((int)Manager.CurLanguageType, Preferences.GetInt(CurrentLocalLanguageKey), Manager.GetText("a")));
    }
}
