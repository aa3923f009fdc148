using Kelmora;
using Orvix;
using Qorm;
using StandIns;

namespace Tests;

public sealed class PushTests
{
    private const string Receipt = "#ops_receipt_properties";

    /// <summary>
    /// xUnit builds a new instance for every test case, so the list starts out empty in each.
    /// </summary>
    private readonly List<string> _links = [];

    /// <summary>
    /// In the third case the permission is there from the start, so nothing is asked and
    /// push_request_ever stays 0, yet the permission reads as granted. In the second case the
    /// refusal still leaves push_request_ever at 1, which keeps the restarted game from asking
    /// again.
    /// </summary>
    [Theory]
    [InlineData("{}", 1, true)]
    [InlineData("""{ "playerGrants": false }""", 1, false)]
    [InlineData("""{ "grantedAtInstall": true }""", 0, true)]
    public void The_permission_is_asked_for_once_an_install_and_only_if_need_be(string oneSignal, int requests, bool granted)
    {
        using var game = new TestGame($$"""{ "standIns": { "oneSignal": {{oneSignal}} } }""");
        StartPush(game);
        game.Advance(seconds: 1);
        game.Restart();
        StartPush(game);
        game.Advance(seconds: 1);

        Assert.Equal(requests, game.Calls.Count(call => call.Call == "requestPermission"));
        Assert.Equal(requests, Preferences.GetInt("push_request_ever"));
        Assert.Equal(granted, OneSignalUtils.IsPermissionGranted());
    }

    [Fact]
    public void A_question_that_the_player_never_answered_is_not_put_again()
    {
        using var game = new TestGame();
        StartPush(game);
        // A single frame puts the question but leaves no time for an answer. The restarted game
        // thus logs "should request:True" and stays quiet only because "request ever" was stored
        // when the question was put, not when it was answered.
        game.Step();
        game.Restart();
        StartPush(game);
        game.Step();

        Assert.Single(game.Calls, call => call.Call == "requestPermission");
        Assert.Contains("push permission granted:False,should request:True,request ever:True", game.Logged(LogLevel.Info));
    }

    [Fact]
    public void Only_the_latest_listener_hears_of_the_permission_and_on_the_main_thread()
    {
        using var game = new TestGame();
        var heard = new List<(bool Granted, bool OnMainThread)>();
        StartPush(game);
        // No frame has run since StartPush, so OneSignal is not up yet: both calls only log, and
        // the check answers false.
        OneSignalUtils.RequestPushPermission();
        Assert.False(OneSignalUtils.IsPermissionGranted());
        Assert.Equal(
            ["request push permission failed, init OneSignal first", "check push permission failed, init OneSignal first"],
            game.Logged(LogLevel.Info).TakeLast(2));

        // This listener would add (false, false), so the single (true, true) expected below also
        // shows that the second call replaced it.
        OneSignalUtils.SetPermissionChangedListener(_ => heard.Add(default));
        OneSignalUtils.SetPermissionChangedListener(granted => heard.Add((granted, App.Current.IsMainThread)));
        game.Advance(seconds: 1);

        Assert.Equal([(true, true)], heard);
    }

    [Theory]
    [InlineData(false, "notification_received")]
    [InlineData(true, "notification_received notification_clicked")]
    public void A_receipt_gives_its_events_and_a_URL_a_ciphered_deep_link(bool opened, string expected)
    {
        const string Url = "shop?item=crêpe&count=2";
        using var game = new TestGame();
        StartPush(game);

        Push(game, $$"""{ "{{Receipt}}": { "ops_project_id": 3, "ops_task_id": "t-9" }, "ops_url": "{{Url}}" }""", opened);

        Assert.Equal(expected.Split(' '), PushEvents(game).Select(call => call.Name));
        // Replace does not search the text it has just put in, so "#.ops_task_id" becomes
        // "#ops_receipt_properties.ops_task_id" although the new text starts with "#" again.
        // Fields missing from the receipt are null under their flat names but absent from the
        // nested object.
        Assert.All(PushEvents(game), call => Assert.Equal(
            """
            {"#":{"ops_project_id":3,"ops_task_id":"t-9"},"#.ops_project_id":3,"#.ops_task_id":"t-9",
            "#.ops_task_instance_id":null,"#.ops_task_exec_detail_id":null,"#.ops_request_id":null,
            "#.ops_push_language":null,"#.ops_exp_group_id":null}
            """.Replace("#", Receipt).ReplaceLineEndings(""),
            RecordJson.Write(call.Args)));
        // The link comes once, opened or not. Comparing ciphered texts works only while AesEncrypt
        // gives the same result for the same URL.
        Assert.Equal(["kelmoraj://q?p=" + SecurityUtils.AesEncrypt(Url)], _links);
    }

    /// <summary>
    /// The third value is a whole number but exceeds 2147483647, the largest a 32-bit integer
    /// holds.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{ "ops_project_id": "three" }""")]
    [InlineData("""{ "ops_project_id": 5000000000 }""")]
    [InlineData("""{ "ops_request_id": {} }""")]
    public void A_receipt_of_the_wrong_shape_gives_no_event_but_the_link_still_arrives(string receipt)
    {
        using var game = new TestGame();
        StartPush(game);

        Push(game, $$"""{ "{{Receipt}}": {{receipt}}, "ops_url": "shop" }""");

        Assert.Single(game.Log, entry => entry.Message.Contains("but type not matched, err:"));
        Assert.Empty(PushEvents(game));
        Assert.Single(_links);
    }

    /// <summary>
    /// In the last case the raw string keeps the backslash, so the lone surrogate first appears
    /// when the inner JSON is decoded. The single link at the end belongs to the second message,
    /// which shows that the malformed one raised none.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"ops_url\": ")]
    [InlineData("[]")]
    [InlineData("""{ "ops_url": 7 }""")]
    [InlineData("""{ "ops_url": "\ud800" }""")]
    public void Malformed_extras_cost_one_log_line_and_the_next_message_is_handled(string? extras)
    {
        using var game = new TestGame();
        StartPush(game);

        Push(game, extras);
        Push(game, """{ "ops_url": "shop" }""");

        Assert.DoesNotContain('\n', Assert.Single(game.Errors));
        Assert.Single(_links);
    }

    [Fact]
    public void A_message_waits_for_Firebase_and_is_logged_field_by_field_with_the_token_masked()
    {
        const string Prefix = "receive firebase message, ";
        using var game = new TestGame("""{ "standIns": { "firebase": { "seconds": 3 } } }""");
        Preferences.SetString("fcm_token", "the-push-token-of-this-phone");
        StartPush(game);

        game.Receive("""
            { "push": {
              "messageId": "m-1", "timeToLive": "00:01:30", "rawData": "aMOp", "data": { "dish": "soup" },
              "notification": { "title": "Hungry?", "bodyLocalizationArgs": ["a", "b"], "androidChannelId": "news" }
            } }
            """);
        // Firebase takes 3 seconds here, so the message received above must be kept until then
        // rather than lost.
        Assert.Empty(Fields());
        game.Advance(seconds: 3);

        Assert.Equal(
            "MessageId:m-1|MessageType:|Link:|From:|To:|Priority:|origin_priority:|NotificationOpened:False|CollapseKey:|Error:"
            + "|ErrorDescription:|TimeToLive:90s|RawData:hé|data:k=dish,v=soup|Notification, FirebaseNotification:{Title=Hungry?"
            + ",Badge=,Body=,Color=,Icon=,Sound=,Tag=,ClickAction=,BodyLocalizationKey=,BodyLocalizationArgs=[a,b]"
            + ",TitleLocalizationKey=,TitleLocalizationArgs=,Android.ChannelId=news}",
            string.Join('|', Fields()));
        Assert.Contains("init firebase notification finish, local fcm token:***hone", game.Logged(LogLevel.Info));
        Assert.Empty(game.Errors);

        // Reads the log anew at each call, which is why it is empty before the wait and full after
        // it.
        IEnumerable<string> Fields() =>
            game.Logged(LogLevel.Info).Where(line => line.StartsWith(Prefix)).Select(line => line[Prefix.Length..]);
    }

    /// <summary>
    /// The list pattern also rejects a null name and names shorter than three characters.
    /// </summary>
    private static IEnumerable<ServiceCall> PushEvents(TestGame game) =>
        game.Calls.Where(call => call is { Service: "thinkingdata", Call: "event", Name: ['n', 'o', 't', ..] });

    /// <summary>
    /// RecordJson.Write turns the extras into a quoted, escaped JSON string, or into a bare null,
    /// so malformed extras still travel in a well-formed message.
    /// </summary>
    private static void Push(TestGame game, string? extras, bool opened = false)
    {
        game.Receive($$"""
            { "push": { "notificationOpened": {{RecordJson.Write(opened)}}, "data": { "te_extras": {{RecordJson.Write(extras)}} } } }
            """);
        game.Advance(seconds: 0.5);
    }

    private void StartPush(TestGame game)
    {
        Launch.IsTestDevice = true;
        SdkBridge.Initialize();
        game.Add<OneSignalLoader>();
        AppWatcher.OnDeepLinkUpdate += _links.Add;
    }
}
