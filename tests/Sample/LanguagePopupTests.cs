/*
 * Opens the language popup from the menu, picks Japanese and checks that a menu label changes, the
 * popup closes and no temporary render texture stays in use.
 */
using Engine.Drawing;
using Engine.UI;
using Kelmora;

namespace Tests;

public sealed class LanguagePopupTests
{
    [Fact]
    public void Choosing_a_row_translates_the_menu_and_gives_the_blur_back()
    {
        using var game = new TestGame().LaunchToMenu();

        game.Click("Canvas/Language");
        game.Advance(0.5);
        game.Screenshot().Save("language-popup");
        var list = Scenes.FindComponent<ScrollView>()!;
        // The first child is left out of the comparison. Equivalent ignores order, but strict
        // rejects a missing or surplus row.
        Assert.Equivalent(
            Enum.GetNames<LanguageManager.ELanguageType>(),
            list.Content!.Children.Skip(1).Select(row => row.SceneObject.Name),
            strict: true);

        list.NormalizedPosition = default;
        game.Click("Rows/EJapanese");
        game.RunUntil(() => game.Find("LanguagePopup") is null);

        Assert.Equal("レベル1", game.Find("Level1/Plate/Label")!.GetComponent<SdfText>()!.Content);
        Assert.Equal(0, RenderTexture.TemporaryCount);
        Assert.Empty(game.Errors);
    }
}
