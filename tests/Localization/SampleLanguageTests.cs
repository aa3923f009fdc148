/*
 * Goes through the sample's shipped languages and checks that they are complete and can be shown.
 * The first test compares each table with the English one and looks for glyphs that the language's
 * font lacks, drawing a sheet of samples on the way. The second opens the screens, puts each
 * run-time text into its label in each language and measures all the texts found. Both change
 * language through LanguageManager, while RowsOf reads the tables directly, so the comparison does
 * not depend on the manager's lookup.
 */
using Engine.UI;
using Kelmora;
using Qorm.Res;
using static Kelmora.LanguageManager;

namespace Tests;

/// <summary>The sample's 27 languages, as its screens show them.</summary>
public sealed class SampleLanguageTests
{
    private static readonly ELanguageType[] Languages = Enum.GetValues<ELanguageType>();

    private static LanguageManager Manager => LanguageManager.Instance;

    [Fact]
    public void Every_language_translates_every_key_with_glyphs_of_its_own_font()
    {
        using var game = TestGame.WithLanguageLoaded();
        var english = RowsOf(game, "En");
        var sheet = game.SpawnCanvas();
        game.Resize(1800, 1500);
        sheet.GetComponent<Canvas>()!.ReferenceSize = new(1800, 1500);

        foreach (var (i, language) in Languages.Index())
        {
            game.RunUntil(Manager.ChangeLanguage(language));
            var (rows, font) = (RowsOf(game, Manager.GetCurrentLanguageIdentify()), Manager.GetCurrentSdfFontAsset()!);
            // Compares the rows in order, so a table must have the same keys in the same sequence,
            // empty values only where English has them, and the {0} placeholder in the same rows.
            Assert.Equal(english.Select(Shape), rows.Select(Shape));

            // Three columns and nine rows hold the 27 samples. For i = 4 the position is x 0 and y
            // 498; the last row, from i = 24, is at y -664. Steps of 600 by 166 leave a gap around
            // each box of 560 by 150.
            var text = game.Spawn($$"""
                {
                  "rect": { "position": [{{(i % 3 * 600) - 600}}, {{664 - (i / 3 * 166)}}], "size": [560, 150] },
                  "components": [{ "type": "SdfText", "fontSize": 26 }]
                }
                """, sheet).GetComponent<SdfText>()!;
            (text.Font, text.Content) = (font, string.Join('\n', rows.Select(row => row.value)));
            foreach (var run in text.Layout.Lines.SelectMany(line => line.Runs))
            {
                // A run set in a family outside the font's own list means that a character had to
                // be borrowed from elsewhere.
                Assert.Contains(run.Face.Typeface.FamilyName, font.Families);
                // Glyph 0 is the one a font draws for a character it does not have.
                Assert.DoesNotContain(run.Glyphs, glyph => glyph.Id == 0);
            }

            // All the words were needed only for the glyph checks above; this shorter sample is
            // what the saved picture shows.
            text.Content = $"{string.Format(Manager.GetText("UI_Level"), 12)}\n{Manager.GetText("Key_Load_Failed")}";
        }

        game.Screenshot().Save("languages");
        Assert.Empty(game.Errors);

        static (string, bool, bool) Shape(LocalLanguageItem row) =>
            (row.key, row.value.Length > 0, row.value.Contains("{0}"));
    }

    [Fact]
    public void Every_text_fits_its_place_in_every_language_at_a_size_that_can_be_read()
    {
        using var game = TestGame.WithLanguageLoaded();
        var loading = game.ShowLoadingScreen();
        // The failure label is part of this group, so the group is switched on to have the label
        // laid out with the rest.
        loading.failureGroup.SetActive(true);
        var (menu, toast) = (Show("UI/Menu"), Show("UI/Toast"));
        Array.ForEach(["UI/GameSuccessView", "UI/GameFailView", "UI/LevelHud"], address => Show(address));
        (SceneObject Label, string[] Keys)[] setAtRunTime =
        [
            (loading.tipsLabel.SceneObject, ["Key_Tip_1", "Key_Tip_2", "Key_Tip_3", "Key_Load_Finish"]),
            (loading.failureLabel.SceneObject, ["Key_Load_Failed"]),
            (menu.Get<SceneObject>("Level1Label")!, ["UI_Level"]),
            (menu.Get<SceneObject>("AccountLabel")!, ["UI_LinkAccount", "UI_UnlinkAccount"]),
            (toast.Get<SceneObject>("Label")!, ["UI_AdNotReady", "UI_LoginFaceBook_Fail"]),
        ];

        HashSet<string> misfits = [];
        foreach (var language in Languages)
        {
            game.RunUntil(Manager.ChangeLanguage(language));
            foreach (var (label, key) in setAtRunTime.SelectMany(place => place.Keys.Select(key => (place.Label, key))))
            {
                // The 2 fills the placeholder of UI_Level; the other keys are given it as well.
                LocalizationDynamicSdfText.Get(label).SetText(key, 2);
                // All texts are measured after each change, not just the label that was set, which
                // covers the static ones too. Collecting them in a set reports the misfits of all
                // languages together, each once.
                misfits.UnionWith(Scenes.FindComponents<SdfText>().Where(IsMisfit).Select(text => text.Content));
            }
        }

        Assert.Empty(misfits);
        Assert.Empty(game.Errors);

        ReferenceCollector Show(string address) =>
            game.Load<SceneObject>(address).Instantiate().GetComponent<ReferenceCollector>()!;

        // Text may shrink to fit its box, so fitting is not enough: below a size of 20 it counts
        // as unreadable.
        static bool IsMisfit(SdfText text) => !text.Layout.Fits || text.Layout.FontSize < 20;
    }

    private static List<LocalLanguageItem> RowsOf(TestGame game, string code) =>
        RecordJson.Read<List<LocalLanguageItem>>(game.Load<TextAsset>("Language/Text/" + code).Text);
}
