/*
 * Checks the components that put translated words, fonts and effect materials on text objects.
 * Spawn builds a red text with the components under test, LoadLanguage brings in the table and
 * font, and Change switches language and then steps three frames so that delayed work can finish.
 * Static components take their words from a contentKey and follow the language by themselves,
 * while dynamic ones wait for their owner to call SetText. Effect materials belong to the
 * component that shows them and are destroyed when it drops them.
 */
using Engine.Drawing;
using Engine.UI;
using Kelmora;
using static Kelmora.LanguageManager;

namespace Tests;

public sealed class LocalizedTextTests : IDisposable
{
    private const string StaticSdf =
        """{ "type": "LocalizationStaticSdfText", "contentKey": "UI_Back", "materialName": "Outline" }""";

    private static readonly Color Gray = new(0.4f, 0.4f, 0.4f);
    private static readonly Color Red = new(1, 0, 0);

    private readonly TestGame _game = new TestGame().DownloadContent();

    private static LanguageManager Manager => LanguageManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_static_text_waits_for_the_table_and_follows_the_language_while_it_is_enabled()
    {
        var text = Spawn<Text>("""{ "type": "LocalizationStaticText", "contentKey": "UI_Back" }""");
        _game.Advance(1);
        Assert.Empty(text.Content);

        LoadLanguage();
        // The text notices the table a little after it has loaded, so a short advance is needed
        // before its words appear.
        _game.Advance(0.12);
        Assert.Equal("Back", text.Content);

        Change(ELanguageType.EFrench);
        text.SceneObject.SetActive(false);
        Change(ELanguageType.EGerman);
        // The object was inactive during the change to German, so it still shows French.
        // Activating it catches up at once, without a step.
        Assert.Equal("Retour", text.Content);

        text.SceneObject.SetActive(true);
        Assert.Equal("Zurück", text.Content);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_dynamic_text_keeps_its_words_until_its_owner_sets_them_again()
    {
        LoadLanguage();
        var text = Spawn<SdfText>();
        var localized = LocalizationDynamicSdfText.Get(text.SceneObject);
        localized.SetText("UI_Level", 7);
        // The pattern has a placeholder, so leaving out the argument throws. The words set before
        // stay in place, as the check below shows.
        Assert.Throws<FormatException>(() => localized.SetText("UI_Level"));

        Change(ELanguageType.EJapanese);
        // Font and words part ways here: the font turns Japanese with the change, but the English
        // words stay, since only the owner knows the argument 7.
        Assert.Equal(("Level 7", "ja", null), (text.Content, text.Font!.Language, text.FontMaterial));

        Assert.Same(localized, LocalizationDynamicSdfText.Get(text.SceneObject));
        localized.SetText("UI_Level", 7);
        Assert.Equal("レベル7", text.Content);
    }

    [Fact]
    public void A_text_set_on_a_hidden_object_appears_with_it()
    {
        LoadLanguage();
        var text = Spawn<SdfText>();
        text.SceneObject.SetActive(false);
        // Direct text is not treated as a pattern; formatting it would fail, as there is no
        // argument 42.
        LocalizationDynamicSdfText.Get(text.SceneObject).SetTextDirect("{42}");
        Assert.Empty(text.Content);

        text.SceneObject.SetActive(true);
        Assert.Equal("{42}", text.Content);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_gray_plain_text_loses_its_decorations_until_it_is_rebuilt(bool isDynamic, bool fromOutside)
    {
        LoadLanguage();
        var text = Spawn<Text>("""{ "type": "Outline" }, { "type": "Shadow", "enabled": false }""");
        LocalizationBase localized = isDynamic
            ? LocalizationDynamicText.Get(text.SceneObject)
            : text.SceneObject.AddComponent<LocalizationStaticText>();
        (localized as LocalizationDynamicText)?.SetText("UI_Back");
        var (outline, shadow) = (text.GetComponent<Outline>()!, text.GetComponent<Shadow>()!);

        localized.ForceSetGray(fromOutside);
        // The outline goes off in both cases. With fromOutside the caller looks after the colour,
        // so it stays red; otherwise it becomes gray.
        Assert.Equal((false, fromOutside ? Red : Gray), (outline.Enabled, text.Color));

        // Black separates the two cases: a component that grayed the text itself puts the
        // remembered red back over it, one grayed from outside leaves it alone. The shadow was off
        // from the start, so the rebuild must not switch it on.
        text.Color = Color.Black;
        localized.ForceRebuild();
        Assert.Equal((true, false, fromOutside ? Color.Black : Red), (outline.Enabled, shadow.Enabled, text.Color));
    }

    [Theory]
    [InlineData(StaticSdf)]
    [InlineData("""{ "type": "LocalizationDynamicSdfText" }, { "type": "DynamicSdfTextProvider", "_materialName": "Outline" }""")]
    public void The_effect_is_the_languages_own_and_is_off_while_gray(string components)
    {
        LoadLanguage();
        var text = Spawn<SdfText>(components);
        text.GetComponent<LocalizationDynamicSdfText>()?.SetText("UI_Back");
        // The effect material arrives some frames after the words, so reading it without these
        // steps would be too early.
        _game.Step(3);
        var english = text.FontMaterial!;
        Assert.True(english.GetFloat("_OutlineWidth") > 0);

        text.GetComponent<LocalizationBase>()!.ForceSetGray(false);
        Assert.Equal((text.Font!.DefaultMaterial, Gray), (text.FontMaterial, text.Color));

        Change(ELanguageType.EFrench);
        var french = text.FontMaterial!;
        // Changing the language also ends the gray state: the colour is red again, the French
        // material is shown and the English one has been destroyed.
        Assert.Equal(("LocaleFont_Fr SDF Outline", Red, true), (french.Name, text.Color, english.IsDestroyed));

        text.SceneObject.DestroyNow();
        Assert.True(french.IsDestroyed);
    }

    [Fact]
    public void A_missing_effect_falls_back_to_a_material_that_is_not_released()
    {
        LoadLanguage();
        var fixedText = Spawn<SdfText>(StaticSdf.Replace("Outline", "Glow"));
        var dynamicText = Spawn<SdfText>("""{ "type": "DynamicSdfTextProvider", "_materialName": "Glow" }""");
        // Neither language data nor font has a Glow effect, so this material, loaded by the test,
        // is what both texts hold when the lookup fails. The static text keeps it, and the dynamic
        // one goes over to its font's default.
        var own = fixedText.FontMaterial = dynamicText.FontMaterial =
            _game.Load<Material>("Language/En/LocaleFont_En SDF Outline");
        LocalizationDynamicSdfText.Get(dynamicText.SceneObject).SetText("UI_Back");
        _game.Advance(1);
        Assert.Equal((own, dynamicText.Font!.DefaultMaterial), (fixedText.FontMaterial, dynamicText.FontMaterial));

        fixedText.SceneObject.SetActive(false);
        // The component did not load this material, so it must not destroy it when it is switched
        // off.
        Assert.False(own.IsDestroyed);
    }

    [Fact]
    public void A_text_that_came_before_the_font_still_gets_its_words()
    {
        var text = Spawn<SdfText>(StaticSdf);
        LoadLanguage();
        _game.Advance(0.12);

        // The words arrive late but the font does not: a text spawned before the load still has
        // none.
        Assert.Equal(("Back", null), (text.Content, text.Font));
    }

    private void LoadLanguage() => _game.RunUntil(Manager.LoadLocalLanguage());

    private void Change(ELanguageType language)
    {
        _game.RunUntil(Manager.ChangeLanguage(language));
        _game.Step(3);
    }

    /// <summary>
    /// The colour is the same as Red, which the gray tests compare with. Without components the
    /// list ends in a comma, so the template reader has to accept trailing commas.
    /// </summary>
    private T Spawn<T>(string components = "")
        where T : TextGraphic => _game.Spawn($$"""
            { "rect": {}, "components": [{ "type": "Engine.UI.{{typeof(T).Name}}", "color": "#ff0000" }, {{components}}] }
            """).GetComponent<T>()!;
}
