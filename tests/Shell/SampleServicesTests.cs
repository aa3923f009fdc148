/*
 * Plays the sample game up to its menu and checks what the player gets to see of the services
 * behind it: sign-in, deep links and the notification that calls an absent player back.
 * LaunchToMenu brings the game to the menu, clicks, messages or a pause then act on it, and Text
 * reads the labels on screen. Server and sign-in failures are set up through the JSON given to
 * TestGame.
 */
using Engine.UI;
using Kelmora;

namespace Tests;

public sealed class SampleServicesTests
{
    [Fact]
    public void Linking_the_account_gives_the_next_start_another_player_and_a_button_to_unlink()
    {
        using var game = new TestGame().LaunchToMenu();
        var guest = Text(game, "Canvas/PlayerId");
        Assert.Equal("ID " + RecordJson.Read<Dictionary<string, string>>(File.ReadAllText(PreLogin.SuccessPath))["player_id"], guest);

        game.Click("Canvas/Account");
        // Linking asks the app to quit, and the other player appears only after the restart.
        // Unlinking, further down, changes the label without one.
        game.RunUntil(() => game.App.IsQuitRequested);
        game.Restart();
        game.LaunchToMenu();
        Assert.NotEqual(guest, Text(game, "Canvas/PlayerId"));
        Assert.Equal("Unlink account", Text(game, "Account/Label"));

        game.Click("Canvas/Account");
        Assert.Equal("Link account", Text(game, "Account/Label"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_cancelled_link_is_told_in_a_toast()
    {
        using var game = new TestGame("""{ "standIns": { "facebook": { "login": "Cancel" } } }""").LaunchToMenu();

        game.Click("Canvas/Account");
        game.Advance(seconds: 0.5);

        Assert.Equal("Sign-in failed. Please try again.", Text(game, "Toast/Plate/Label"));
    }

    [Fact]
    public void With_the_login_server_down_the_menu_still_comes()
    {
        // Nothing is expected to listen on port 1, so the login fails; the player label then stays
        // empty and no error is logged.
        using var game = new TestGame("""{ "loginHost": "127.0.0.1:1" }""").LaunchToMenu();

        Assert.Equal("", Text(game, "Canvas/PlayerId"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Deep_links_are_shown_whether_they_open_the_app_or_come_later()
    {
        using var game = new TestGame(
            configure: setup => setup with { Options = setup.Options with { Url = "kelmoraj://first" } });
        game.LaunchToMenu();
        Assert.Equal("kelmoraj://first", Text(game, "Toast/Plate/Label"));

        game.Receive("""{ "push": { "data": { "te_extras": "{ \"ops_url\": \"shop?item=soup\" }" } } }""");

        // The toast shows the URL as the push gave it, not the ciphered form in which the deep
        // link carries it.
        Assert.Equal("shop?item=soup", Text(game, "Toast/Plate/Label"));
    }

    [Fact]
    public void A_player_who_stays_away_is_called_back()
    {
        using var game = new TestGame().LaunchToMenu();

        game.App.SetPaused(true);
        // Frames of a whole second take the paused game through 31 seconds in few steps.
        game.Advance(seconds: 31, frameTime: 1);

        var shown = Assert.Single(game.Calls, call => call.Call == "showNotification");
        Assert.Equal("Your guests are hungry! Come back to the kitchen.", shown.Args["text"]);
    }

    private static string? Text(TestGame game, string path) => game.Find(path)?.GetComponent<SdfText>()!.Content;
}
