/*
 * Sends damaged push messages and links through the inbox folder of a running game. Listening
 * starts a game with the SDK and the push loader, and Receive drops a file into the inbox, steps
 * the game and reports whether it logged a complaint. Push_extras damages only the JSON nested
 * inside a push, while Inbox_files damages the whole file.
 */
using Kelmora;
using Orvix;
using Xunit.Abstractions;

namespace Tests;

public sealed class DamagedMessageTests(ITestOutputHelper output) : DamageTests(output)
{
    private const string Extras = """
        {"#ops_receipt_properties":{"ops_project_id":3,"ops_task_id":"t-9","more":[1.5,{"a":true}]},
         "ops_url":"shop?item=soup"}
        """;

    [Fact]
    public void Push_extras()
    {
        using var game = Listening();
        // The damaged extras are wrapped in an intact push, so the outer JSON parses and the
        // damage reaches the reader of the extras.
        Feed(Texts(Extras), extras => Receive(game, Texts(Push(AsText(extras)))[0]));
    }

    [Fact]
    public void Inbox_files()
    {
        using var game = Listening();
        App.Service<Platform.ILocalNotifications>().RegisterChannel(new("channel", "Name", "Description"));
        var samples = Texts(
            Push(Extras), """{ "deepLink": "kelmoraj://shop?item=pan" }""", """{ "notificationTap": { "id": 1 } }""");
        Feed(samples, file =>
        {
            // The tap names notification 1, which has to exist before the file is read.
            if (AsText(file).Contains("notificationTap"))
            {
                App.Service<Platform.ILocalNotifications>().Send(new() { FireTime = WallClock.Now }, "channel", id: 1);
            }

            return Receive(game, file);
        });
    }

    /// <summary>
    /// The extras go in as a JSON string, not as an object: {"a":1} becomes "{\"a\":1}".
    /// </summary>
    private static string Push(string extras) => $$"""
        {
          "push": {
            "notificationOpened": true, "timeToLive": "00:01:30", "rawData": "AQID", "link": "https://example.com/a",
            "notification": { "title": "Soup is on", "body": "Half price", "titleLocalizationArgs": ["a", "b"] },
            "data": { "te_extras": {{RecordJson.Write(extras)}}, "other": "text" }
          }
        }
        """;

    private static TestGame Listening()
    {
        var game = new TestGame();
        Launch.IsTestDevice = true;
        SdkBridge.Initialize();
        game.Add<OneSignalLoader>();
        game.Advance(seconds: 2);
        return game;
    }

    private static bool Receive(TestGame game, byte[] file)
    {
        File.WriteAllBytes(game.DataFile("inbox/item.json"), file);
        // Four frames of 0.25 s give the game one second to pick up the file.
        var complaints = ComplaintsOf(() => game.Step(frames: 4, frameTime: 0.25));
        // Refused files must go too, or they would be read again.
        Assert.False(File.Exists(game.DataFile("inbox/item.json")), "The file stays in the inbox.");
        return complaints.Count == 0;
    }
}
