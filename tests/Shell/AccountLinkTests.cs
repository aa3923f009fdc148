using Kelmora;
using StandIns;

namespace Tests;

public sealed class AccountLinkTests
{
    /// <summary>
    /// Collects the names handed to the login callback. SingleOrDefault then gives null when there
    /// were none and throws when there were several.
    /// </summary>
    private readonly List<string> _names = [];

    private static FBLoginManager Account => FBLoginManager.Instance;

    private static (string, string) Link => (Account.FbUserID, Account.HasFbRewardFlag);

    [Theory]
    [InlineData("123_1", "123", "1")]
    [InlineData("1_2_3", "", "")]
    [InlineData("123", "", "")]
    public void The_record_counts_only_when_it_has_two_parts(string record, string id, string flag)
    {
        using var game = new TestGame();
        File.WriteAllText(game.DataFile("fb.txt"), record);
        Assert.Equal((id, flag), Link);
    }

    [Theory]
    [InlineData("\"userName\": \"Sam\"", "Sam")]
    [InlineData("\"userName\": \"\"", null)]
    [InlineData("\"graph\": \"Error\"", null)]
    public void A_login_is_recorded_and_restarts_the_app_with_or_without_a_name(string setting, string? name)
    {
        using var game = LogIn($"\"userId\": \"42\", {setting}");

        Assert.Equal(name, _names.SingleOrDefault());
        // The running app still shows no link, although the login succeeded. It appears after the
        // restart below, with the flag at 1.
        Assert.Equal(("", ""), Link);
        Assert.Equal(
            ["init", "activateApp", "logIn", "graph", "startActivity", "finish", "killProcess"],
            game.Calls.Select(call => call.Call));
        // The last three calls relaunch the app, so the third from the end is startActivity.
        Assert.Equal(0x10008000, game.Calls[^3].Args["flags"]);
        Assert.True(game.App.IsQuitRequested && App.Service<ActivityStandIn>().IsRelaunchRequested);

        game.Restart();
        Assert.Equal(("42", "1"), Link);
    }

    [Theory]
    [InlineData("Cancel", "cancelled response : {\"cancelled\":true}")]
    [InlineData("Error", "error response : The request was refused.")]
    public void A_failed_login_is_logged_and_changes_nothing(string outcome, string detail)
    {
        using var game = LogIn($"\"login\": \"{outcome}\"");

        Assert.Equal(["login failed !!! " + detail], game.Errors);
        // One check for three things: no record was written, nobody is logged in and no restart
        // was asked for.
        Assert.False(File.Exists(game.DataFile("fb.txt")) || Account.IsFbLogged() || game.App.IsQuitRequested);
    }

    [Fact]
    public void The_reward_is_handed_out_once_and_a_logout_forgets_the_link()
    {
        using var game = LogIn("\"userId\": \"42\"");
        game.Restart();
        Account.ClearFbLoginRewardFlag();
        // This restart shows that the cleared flag was saved: the link comes back as 42 and 0, so
        // the reward is not offered again.
        game.Restart();
        Account.InitializationFB();
        game.Advance(seconds: 1);
        Assert.Equal(("42", "0"), Link);
        Assert.True(Account.IsFbLogged());

        Account.DoLogout();
        Assert.Equal(("", ""), Link);
        // With no link left, clearing the flag changes it only in memory; it must not bring the
        // file back.
        Account.ClearFbLoginRewardFlag();

        Assert.Equal(("", "0"), Link);
        Assert.False(File.Exists(game.DataFile("fb.txt")) || Account.IsFbLogged());
    }

    [Fact]
    public void A_failed_start_of_the_SDK_is_logged_on_any_device()
    {
        using var game = LogIn("\"fails\": true");

        Assert.Equal(["Failed to Initialize the Facebook SDK"], game.Logged(LogLevel.Info));
        Assert.DoesNotContain(game.Calls, call => call.Call == "activateApp");
    }

    private TestGame LogIn(string facebookSettings)
    {
        var game = new TestGame($$"""{ "standIns": { "facebook": { {{facebookSettings}} } } }""");
        Account.InitializationFB();
        game.Advance(seconds: 1);
        Account.DoLogin(_names.Add);
        game.Advance(seconds: 1);
        return game;
    }
}
