/*
 * Follows events from OrvixSdk.LogEvent and the bridges to ThinkingData, AppsFlyer, Facebook and
 * Firebase. The tests check which services receive an event, in what form and order, and how long
 * it waits for a service that has not started. Sending takes frames, so most tests log, step the
 * game and then read the recorded calls. WithServices is used where the services should already be
 * running, WithSdk where the test watches or configures their start.
 */
using System.Globalization;
using Orvix;
using Orvix.OfficialPluginsBridge;
using static Tests.ServiceNames;

namespace Tests;

public class EventRouteTests
{
    [Fact]
    public void Each_service_gets_its_own_value_forms_as_they_were_at_the_call_in_any_culture()
    {
        using var game = TestGame.WithServices();
        // German writes a decimal comma, so a conversion that followed the culture would show as
        // 0,50000.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Dictionary<string, object?> map = new()
        {
            ["float"] = 0.5f,
            ["double"] = 1234.000004,
            ["int"] = 7,
            ["long"] = 7L,
            ["bool"] = true,
            ["none"] = null,
            ["other"] = 1.5m,
        };

        OrvixSdk.LogEvent("dish", map, IsSendThinking: true);
        // Emptying the map before the step shows that the values were taken during the call.
        map.Clear();
        game.Step();

        Assert.Equal([ThinkingData, AppsFlyer, Firebase], Receivers(game, "dish"));
        // ThinkingData gets the values untouched, null included. AppsFlyer gets text, with five
        // decimals for float and double, so 1234.000004 becomes 1234.00000. Firebase keeps long
        // and double and widens float, but turns int, bool and decimal into text. Both leave out
        // the null, hence six values instead of seven.
        Assert.Equal([0.5f, 1234.000004, 7, 7L, true, null, 1.5m], Values(ThinkingData));
        Assert.Equal(["0.50000", "1234.00000", "7", "7", "True", "1.5"], Values(AppsFlyer));
        Assert.Equal([0.5, 1234.000004, "7", 7L, "True", "1.5"], Values(Firebase));

        object?[] Values(string service) => [.. game.SentTo(service, "dish").Single().Args.Values];
    }

    [Fact]
    public void A_records_public_fields_are_its_parameters()
    {
        using var game = TestGame.WithServices();

        // The casts select the overload that takes an object; a null object still sends the event,
        // without parameters.
        OrvixSdk.LogEvent("dish", (object)new Dish(), IsSendThinking: true);
        OrvixSdk.LogEvent("nothing", (object?)null, IsSendThinking: true);
        game.Step();

        Assert.All([ThinkingData, AppsFlyer, Firebase], service =>
        {
            Assert.Equal(
                """{"name":"soup","Kitchen":"main"}""", RecordJson.Write(game.SentTo(service, "dish").Single().Args));
            Assert.Empty(game.SentTo(service, "nothing").Single().Args);
        });
    }

    /// <summary>
    /// An enabled filter withholds the event from all three services, but it must be an array and
    /// match the case of the name. The disable_all rows affect ThinkingData alone: IAP_COMPLETE is
    /// kept from it and iap_complete is not. A sender that passes false leaves out ThinkingData as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("""{ "enabled": true, "filters": ["dish"] }""", "dish", true, "")]
    [InlineData("""{ "enabled": true, "filters": ["dish"] }""", "Dish", true, "thinkingdata appsflyer firebase")]
    [InlineData("""{ "enabled": false, "filters": ["dish"] }""", "dish", true, "thinkingdata appsflyer firebase")]
    [InlineData("""{ "enabled": true }""", "dish", false, "appsflyer firebase")]
    [InlineData("""{ "enabled": true, "filters": "dish" }""", "dish", true, "thinkingdata appsflyer firebase")]
    [InlineData("""{ "disable_all": true }""", "IAP_COMPLETE", true, "appsflyer firebase")]
    [InlineData("""{ "disable_all": true }""", "iap_complete", true, "thinkingdata appsflyer firebase")]
    public void The_log_configuration_and_the_sender_choose_the_receivers(
        string config, string name, bool thinking, string expected)
    {
        using var game = TestGame.WithSdk();
        game.StartServices(logConfig: config);

        OrvixSdk.LogEvent(name, [], thinking);
        game.Step();

        Assert.Equal(expected, string.Join(' ', Receivers(game, name)));
    }

    [Fact]
    public void With_app_events_off_only_the_token_and_the_advertising_id_become_user_properties()
    {
        using var game = TestGame.WithSdk();
        game.StartServices(logConfig: """{ "disable_all": true }""");

        // The configuration came in the run before, so this one shows that its effect outlasts a
        // restart: vip is set but never sent.
        var nextRun = game.CallsDuring(() =>
        {
            game.RestartSdk();
            OrvixSdk.setUserProperty(new() { ["vip"] = true });
            game.Advance(seconds: 2);
        });

        Assert.Equal(
            ["fcm_token", "advertising_id"],
            nextRun.Where(call => call.Call == "userSet").SelectMany(call => call.Args.Keys));
        Assert.Equal(
            [35, 32], game.Calls.Where(call => call.Call == "enableAutoTrack").Select(call => call.Args["mask"]));
    }

    /// <summary>
    /// A failed check still lets the consent and the user id through, but the waiting events are
    /// not sent.
    /// </summary>
    [Theory]
    [InlineData(false, "setConsent setUserId first second loading_process")]
    [InlineData(true, "setConsent setUserId")]
    public void Firebase_events_wait_for_the_dependency_check(bool fails, string expected)
    {
        using var game = TestGame.WithSdk(standIns => standIns.Firebase = new() { Seconds = 3, Fails = fails });
        OrvixSdk.LogEvent("first", [], IsSendThinking: false);
        game.Advance(seconds: 2.9);
        OrvixSdk.LogEvent("second", [], IsSendThinking: false);
        Assert.Empty(game.SentTo(Firebase));

        // 2.9 and 0.2 seconds add up to 3.1, just past the 3 the check takes, so the calls made on
        // its completion fall into this span.
        var calls = game.CallsDuring(() => game.Advance(seconds: 0.2))
            .Where(call => call.Service == Firebase && call.Call != "requestToken");

        Assert.Equal(expected, string.Join(' ', calls.Select(call => call.Call == "event" ? call.Name : call.Call)));
        // Single works because both events above were logged with IsSendThinking false. The finish
        // is reported even when the check fails.
        Assert.Equal("InitFirebaseFinish", game.SentTo(ThinkingData).Single().Args["act"]);
        Assert.Equal(OrvixSdk.GetDistinctId(), calls.Single(call => call.Call == "setUserId").Name);
    }

    [Fact]
    public void AppsFlyer_events_wait_for_its_start_and_then_go_out_during_the_call()
    {
        using var game = TestGame.WithSdk();
        var bridge = new AppFlyerEventBridge();
        bridge.LogEvent("first", []);
        bridge.LogEvent("second", []);
        Assert.Empty(game.SentTo(AppsFlyer));

        game.Step();
        // No step follows: once AppsFlyer has started, the event is sent within the call.
        bridge.LogEvent("third", []);
        Assert.Equal(["first", "second", "third"], game.SentTo(AppsFlyer).Select(call => call.Name));

        // The session event comes ten frames after the start: nine bring nothing, the next one
        // sends it.
        game.Step(frames: 9);
        Assert.Empty(game.SentTo(ThinkingData, "af_session_open_applovin"));
        game.Step();
        Assert.Single(game.SentTo(ThinkingData, "af_session_open_applovin"));
        Assert.Equal(
            [App.Service<Platform.IThinkingData>().DeviceId, OrvixSdk.GetDistinctId()],
            game.Calls.Single(call => call.Call == "setAdditionalData").Args.Values);
    }

    [Fact]
    public void AppsFlyer_hears_of_its_own_start_before_the_events_that_waited_for_it()
    {
        using var game = TestGame.WithSdk();
        OrvixSdk.SetDefaultRemoteCfg(new() { ["orvix_ad_config"] = "{}" });
        OrvixSdk.InitAds();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            OrvixSdk.LogEvent($"frame {frame}", [], IsSendThinking: false);
        }

        // Loading steps share one event name, so their act stands in for it and tells them apart.
        var sent = game.SentTo(AppsFlyer)
            .Select(call => call.Name == "loading_process" ? $"{call.Args["act"]}" : call.Name!)
            .ToList();
        var frames = sent.Where(name => name.StartsWith("frame ", StringComparison.Ordinal)).ToList();
        Assert.Equal("InitAppFlyerFinish", sent[0]);
        // Without this the order check would also pass on an empty list.
        Assert.NotEmpty(frames);
        // Sorts by the number after the six characters of the prefix; as text, frame 10 would come
        // before frame 2.
        Assert.Equal(frames.OrderBy(name => int.Parse(name[6..], CultureInfo.InvariantCulture)), frames);
    }

    [Theory]
    [InlineData(ThinkingData)]
    [InlineData(AppsFlyer)]
    [InlineData(Facebook)]
    public void One_failing_service_costs_no_other_its_events(string failing)
    {
        using var game = TestGame.WithServices(tell: standIns =>
        {
            standIns.ThinkingData.Fails = failing == ThinkingData;
            standIns.AppsFlyer.Fails = failing == AppsFlyer;
            standIns.Facebook.Fails = failing == Facebook;
        });

        OrvixSdk.LogPurchase(2, "EUR");
        game.Step();

        // Except keeps the order of the list, so the remaining services must also be reached in
        // this order.
        Assert.Equal(
            new[] { ThinkingData, AppsFlyer, Facebook, Firebase }.Except([failing]),
            Receivers(game, "orvix_d0_in_app_purchase"));
        // The start-up has to go on past the failure as well, far enough for the Firebase token to
        // arrive.
        Assert.Contains(game.SentTo(Firebase), call => call.Args.Values.Contains("ReceiveFirebaseToken"));
    }

    [Fact]
    public void An_event_from_another_thread_reaches_the_services_on_the_main_one()
    {
        using var game = TestGame.WithServices();
        List<bool> onMainThread = [];
        App.Service<StandIns.ServiceJournal>().Recorded += _ => onMainThread.Add(game.App.IsMainThread);

        var sender = new Thread(() => OrvixSdk.LogEvent("pushed", [], IsSendThinking: true));
        sender.Start();
        sender.Join();
        game.Step(frames: 2);

        // One entry per service; a record made on the sending thread would show as false.
        Assert.Equal([true, true, true], onMainThread);
    }

    [Fact]
    public void The_journal_survives_odd_values_and_shows_no_key_or_token()
    {
        using var game = TestGame.WithServices();
        var (token, path) = (OrvixSdk.GetFCMToken(), game.DataFile("services.jsonl"));
        string[] secrets = [token, OrvixSdk.Settings.AppFlyerKey!, OrvixSdk.Settings.ThinkingAPPID!];
        List<object> endless = [];
        // The list contains itself, so writing it out without a limit would never end.
        endless.Add(endless);

        OrvixSdk.LogEvent("odd", new() { ["endless"] = endless, ["nan"] = double.NaN }, IsSendThinking: true);
        OrvixSdk.LogEvent("unprintable", new() { ["dish"] = new Dish() }, IsSendThinking: true);
        OrvixSdk.LogEvent("unprintable", new() { ["portion"] = default(Portion) }, IsSendThinking: true);
        // The bowl takes two UTF-16 units, at indexes 1799 and 1800. A cut at 1800 leaves half of
        // it at the end, which the journal must still be able to write.
        OrvixSdk.LogErrorDetail(new string('x', 1799) + "🍜 is cut in half");
        // The journal is read after the app is disposed, and the token was fetched before that.
        game.App.Dispose();

        var journal = File.ReadAllText(path);
        Assert.NotEmpty(token);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, journal + string.Concat(game.Log)));
        Assert.Contains("orvix_error_detail", journal);
        Assert.Equal(
            1800, ((string)game.SentTo(ThinkingData, "orvix_error_detail").Single().Args["orvix_error"]!).Length);
    }

    private static string[] Receivers(TestGame game, string name) =>
        [.. game.Calls.Where(call => call.Call == "event" && call.Name == name).Select(call => call.Service)];

    /// <summary>
    /// A struct whose default value cannot be turned into text, next to the class below that fails
    /// in the same way.
    /// </summary>
    private readonly struct Portion
    {
        public override string ToString() => throw new NotSupportedException();
    }

    /// <summary>
    /// Public fields become parameters under their exact names, the static one included. Price is a
    /// property and must not appear, and ToString throws so that any use of it shows.
    /// </summary>
    public sealed class Dish
    {
        public string name = "soup";
        public static readonly string Kitchen = "main";

        public int Price => 3;

        public override string ToString() => throw new NotSupportedException();
    }
}
