/*
 * Plays the sample game from launch to menu and checks what a player would see. The tests find
 * scene objects by path, read their SdfText, and reach into the script logic through InvokeLogic
 * or HotfixLoader where no click leads there.
 */
using Engine.UI;
using Kelmora;

namespace Tests;

public sealed class SampleLogicTests
{
    [Fact]
    public void The_game_goes_from_the_loading_screen_to_a_menu_that_takes_clicks()
    {
        using var game = new TestGame().LaunchToMenu();
        Assert.NotNull(Scenes.Named("Game"));
        Assert.Equal("Level 2", game.Find("Level2/Plate/Label")!.GetComponent<SdfText>()!.Content);
        // The icon cannot be found before the click, which proves that the click brings it.
        Assert.Null(game.Find("Sound/IconOff"));

        game.Click("Canvas/Sound");

        Assert.NotNull(game.Find("Sound/IconOff"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Progress_made_just_before_the_quit_is_in_the_next_menu()
    {
        using var game = new TestGame().LaunchToMenu();
        var progress = game.InvokeLogic("Progress", "get_Current");
        HotfixLoader.Instance.Invoke("Hotfix.Kelmora.Progress", "AddCoins", progress, 20);
        HotfixLoader.Instance.Invoke("Hotfix.Kelmora.Progress", "AddCoins", progress, 5);

        // No frame is stepped between the two AddCoins calls and the restart, so 20 + 5 must be
        // kept by the quit itself.
        game.Restart();
        game.LaunchToMenu();

        Assert.Equal("25", game.Find("Purse/Coins")!.GetComponent<SdfText>()!.Content);
    }

    [Fact]
    public void The_views_that_the_client_opens_by_name_show_and_go()
    {
        using var game = new TestGame().LaunchToMenu();

        game.InvokeLogic("LogicEntrance", "OpenToast", "UI_AdNotReady");
        game.InvokeLogic("LogicEntrance", "OpenToast", "UI_LoginFaceBook_Fail");
        var view = game.InvokeLogic("GameSuccessView", "GetInstance");
        HotfixLoader.Instance.Invoke("Hotfix.Kelmora.GameSuccessView", "PlayOpenTween", view);
        // Checked before time advances, while the opening tween still has the panel below full
        // size.
        Assert.True(game.Find("GameSuccessView/Panel")!.LocalScale.X < 1);
        game.Advance(seconds: 1);
        Assert.Equal("Sign-in failed. Please try again.", game.Find("Toast/Plate/Label")!.GetComponent<SdfText>()!.Content);

        game.Click("Panel/Continue");
        game.Advance(seconds: 1.5);

        // The result is null when both views are gone, since the second search runs if the first
        // finds nothing.
        Assert.Null(game.Find("Toast") ?? game.Find("GameSuccessView"));
        Assert.Empty(game.Errors);
    }
}
