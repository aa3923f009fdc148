/*
 * Checks that preferences survive restarts, failed writes and damaged files. Values are set
 * through the static Preferences, and the result is judged either by the text of preferences.json
 * in the test game's data folder or by reading the values back after Restart. Problems on the way
 * are expected in the game's error log, not as exceptions.
 */
namespace Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestGame _game = new();

    /// <summary>
    /// Read anew at each use, and empty as long as no file has been written.
    /// </summary>
    private string Stored =>
        File.Exists(_game.DataFile("preferences.json")) ? File.ReadAllText(_game.DataFile("preferences.json")) : "";

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A float of 2 must not come back as an int, though both could be written alike, and infinity
    /// has no number form in JSON.
    /// </summary>
    [Fact]
    public void Values_set_from_many_threads_outlast_a_restart_each_as_its_own_kind()
    {
        Parallel.For(0, 200, i => Preferences.SetInt($"n{i}", i));
        Preferences.SetFloat("whole", 2);
        Preferences.SetFloat("endless", float.PositiveInfinity);
        Preferences.SetString("text", "\"小\"\n");

        _game.Restart();

        Assert.Equal(Enumerable.Range(0, 200), Enumerable.Range(0, 200).Select(i => Preferences.GetInt($"n{i}", -1)));
        Assert.Equal((2, -1), (Preferences.GetFloat("whole"), Preferences.GetInt("whole", -1)));
        Assert.Equal((float.PositiveInfinity, "\"小\"\n"), (Preferences.GetFloat("endless"), Preferences.GetString("text")));
    }

    [Fact]
    public void A_change_reaches_the_disk_on_request_on_pause_and_by_itself()
    {
        Preferences.SetInt("asked", 1);
        Preferences.Save();
        Assert.Contains("asked", Stored);

        Preferences.SetInt("paused", 1);
        _game.App.SetPaused(true);
        Assert.Contains("paused", Stored);

        _game.App.SetPaused(false);
        Preferences.SetInt("unasked", 1);
        // Nothing asks for this write, so the test runs frames until it has happened.
        _game.RunUntil(() => Stored.Contains("unasked"));
    }

    [Fact]
    public void A_failed_write_leaves_the_file_as_it_was_and_is_made_up_for()
    {
        Preferences.SetInt("old", 1);
        Preferences.Save();
        var before = Stored;
        // A directory under the name of the temporary file makes the write fail before the real
        // file is touched.
        var obstacle = Directory.CreateDirectory(_game.DataFile("preferences.json.tmp"));

        Preferences.SetInt("new", 1);
        Preferences.Save();
        Preferences.Save();
        Assert.Equal(before, Stored);
        // Two failed saves log one error between them, and the unsaved value is kept until the
        // restart can write it.
        Assert.Contains("could not be written", Assert.Single(_game.Errors));

        obstacle.Delete();
        _game.Restart();
        Assert.True(Preferences.HasKey("new"));
    }

    /// <summary>
    /// The texts are cut short, of a wrong type inside, of a wrong type at the top, and empty. The
    /// damaged text must still be found unchanged in the side file after a new save has written
    /// preferences.json.
    /// </summary>
    [Theory]
    [InlineData("""{"ints": {"a": 1""")]
    [InlineData("""{"ints": {"a": "one"}}""")]
    [InlineData("[1]")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_and_the_game_starts_with_defaults(string damaged)
    {
        File.WriteAllText(_game.DataFile("preferences.json"), damaged);

        _game.Restart();
        Preferences.SetInt("b", 2);
        Preferences.Save();

        Assert.False(Preferences.HasKey("a"));
        Assert.Equal(damaged, File.ReadAllText(_game.DataFile("preferences.json.damaged-1")));
        Assert.Contains("damaged", Assert.Single(_game.Errors));
    }
}
