/*
 * Starts the built game with good and bad arguments and judges it from outside, by exit status and
 * output. Bad options and settings end with status 2, an environment the game can't run in with
 * status 1, and an orderly end with 0. Each refusal must be a single line that names the trouble.
 */
namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--quit-after soon", "--quit-after")]
    [InlineData("--quit-after -1", "--quit-after")]
    [InlineData("--settings /nowhere/settings.json", "readable")]
    [InlineData("--content /nowhere", "--content")]
    public void A_bad_option_is_one_line_and_status_2(string options, string mention) =>
        AssertRefused(["--headless", "--data", _folder["data"], .. options.Split(' ')], status: 2, mention);

    [Theory]
    [InlineData("{ \"cipherKey\": ", "not valid JSON")]
    [InlineData("""{ "loginHost": "\ud800" }""", "half of a character")]
    [InlineData("[]", "one JSON object")]
    [InlineData("""{ "cipherKey": "too short" }""", "\"cipherKey\" must be exactly 16")]
    [InlineData("""{ "cipherKey": "0123456789abcdeé" }""", "\"cipherKey\" must be exactly 16")]
    [InlineData("""{ "cipherKey": null }""", "\"cipherKey\" is missing")]
    [InlineData("""{ "cypherKey": "0123456789abcdef" }""", "cypherKey")]
    [InlineData("""{ "contentBaseUrl": "ftp://example.com" }""", "contentBaseUrl")]
    [InlineData("""{ "standIns": { "deviceId": 7 } }""", "standIns.deviceId")]
    public void A_bad_setting_is_one_line_and_status_2(string settings, string mention) =>
        AssertRefused(["--headless", "--data", _folder["data"], "--settings", _folder.Write("s.json", settings)], status: 2, mention);

    [Fact]
    public void Without_a_display_or_a_data_folder_it_is_one_line_and_status_1()
    {
        AssertRefused(["--data", _folder["data"]], status: 1, "--headless");
        // The data folder would have to lie beneath an ordinary file, which can't be created
        // whatever the user's rights are.
        AssertRefused(["--headless", "--data", Path.Combine(_folder.Write("file", ""), "data")], status: 1, "Can't write");
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_game_holds_its_data_folder_until_a_signal_ends_it_in_order(string signal)
    {
        string[] options = ["--headless", "--data", _folder["data"]];
        using var first = new GameProcess(options);
        // The file shows that the first game is up and using its folder; without the wait, the
        // second might get there first.
        first.WaitFor(() => File.Exists(_folder["data/services.jsonl"]));

        AssertRefused(options, status: 1, "Another running game");
        Assert.Equal(0, first.Quit(signal));

        // A start in the same folder succeeds only if the first game has let go of it.
        using var next = new GameProcess([.. options, "--quit-after", "0.2"]);
        Assert.Equal(0, next.WaitForExit());
    }

    /// <summary>
    /// Single rejects extra lines such as a stack trace, as well as silence.
    /// </summary>
    private static void AssertRefused(string[] arguments, int status, string mention)
    {
        using var game = new GameProcess(arguments);

        Assert.Equal(status, game.WaitForExit());
        Assert.Contains(mention, Assert.Single(game.Output));
    }
}
