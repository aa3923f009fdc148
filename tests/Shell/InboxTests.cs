/*
 * Drops JSON files into the game's inbox folder and checks what the running app makes of them. The
 * constructor subscribes a list to the static deep link event, the tests write files and advance
 * the game, and the assertions then read that list, the log and what is left in the folder. xUnit
 * builds a new instance, and so a new game, for each case.
 */
using Kelmora;

namespace Tests;

public sealed class InboxTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _links = [];

    public InboxTests()
    {
        _game.Add<AppWatcher>();
        AppWatcher.OnDeepLinkUpdate += _links.Add;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Links_arrive_once_in_the_order_of_their_names_and_wake_a_paused_app()
    {
        _game.App.SetPaused(true);
        _game.Drop("2.json", """{ "deepLink": "kelmoraj://second" }""");
        _game.Drop("1.json", """{ "deepLink": "kelmoraj://first" }""");
        // The ending keeps this one out of the reading: it yields no link and still lies in the
        // folder at the end.
        _game.Drop("3.json.tmp", """{ "deepLink": "kelmoraj://unfinished" }""");

        _game.Advance(seconds: 1);

        Assert.Equal(["kelmoraj://first", "kelmoraj://second"], _links);
        Assert.True(_game.App is { IsPaused: false, HasFocus: true });
        Assert.Equal([_game.DataFile("inbox/3.json.tmp")], Directory.GetFiles(_game.DataFile("inbox")));
    }

    [Fact]
    public void A_file_that_is_still_being_written_is_waited_for()
    {
        const string Whole = """{ "deepLink": "kelmoraj://slow" }""";
        // The file grows through 0, 5, 20 and 33 characters, a quarter of a second apart. An
        // unparsable text therefore has to outlast one such step without a warning.
        foreach (var length in new[] { 0, 5, 20, Whole.Length })
        {
            _game.Drop("slow.json", Whole[..length]);
            _game.Step(frameTime: 0.25);
        }

        Assert.Equal(["kelmoraj://slow"], _links);
        Assert.Empty(_game.Logged(LogLevel.Warning));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{}")]
    [InlineData("{ \"deepLink\": ")]
    [InlineData("""{ "deeplink": "kelmoraj://a" }""")]
    [InlineData("""{ "deepLink": "no link" }""")]
    [InlineData("""{ "deepLink": "kelmoraj://\ud800" }""")]
    [InlineData("""{ "deepLink": "kelmoraj://a", "push": {} }""")]
    [InlineData("""{ "push": { "data": { "te_extras": 1 } } }""")]
    [InlineData("""{ "push": { "rawData": "?" } }""")]
    [InlineData("""{ "notificationTap": { "id": 9 } }""")]
    public void A_malformed_file_costs_one_log_line_and_nothing_else(string text)
    {
        // Paused first, so that a bad file which woke the app would show.
        _game.App.SetPaused(true);

        _game.Receive(text);
        _game.Advance(seconds: 1);

        Assert.Matches("^inbox/item.json is ignored: .+$", Assert.Single(_game.Log).Message);
        Assert.Empty(Directory.GetFiles(_game.DataFile("inbox")));
        Assert.True(_game.App.IsPaused);
        Assert.Empty(_links);
    }
}
