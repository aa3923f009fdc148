/*
 * Runs the game as a real process to check what a single process cannot: linking an account ends
 * it with exit code 0, and a successor signs in with that account and handles a push dropped into
 * its inbox.
 */
namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class RealSignInTests
{
    private const string MenuIsUp = "[Velkor] Game Start !!!";

    [Fact]
    public void Linking_the_account_restarts_the_executable_which_signs_in_with_it_and_takes_a_push()
    {
        using var game = new RealGame
        {
            Settings = """
                { "debugDevices": ["tester"], "standIns": { "deviceId": "tester", "facebook": { "userId": "4242" } } }
                """,
        };
        game.StartToMenu().Click("Canvas/Account", until: () => game.Process.HasLogged("perform facebook login"));
        Assert.Equal(0, game.Process.WaitForExit());

        // The new process inherits the pipe, so the output is that of both.
        game.WaitFor(() => game.Process.Output.Count(line => line.Contains(MenuIsUp)) == 2);
        // Waiting for the stored account as well as the menu makes sure that the push below meets
        // a game that has signed in.
        game.WaitFor(() => game.Read("ls.dat").Contains("\"fb_account\":\"4242\""));

        // The extras are escaped JSON inside JSON. Even an empty receipt object is enough for the
        // click event awaited at the end.
        AtomicFile.Write(game.DataFile("inbox/push.json"), """
            { "push": {
              "notificationOpened": true,
              "data": { "te_extras": "{\"#ops_receipt_properties\":{},\"ops_url\":\"shop\"}" }
            } }
            """u8);
        game.WaitForLog("deep link:kelmoraj://q?p=");
        game.WaitFor(() => game.Calls.Any(call => call.Name?.Contains("notification_clicked") == true));
    }
}
