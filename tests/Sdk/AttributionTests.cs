/*
 * Checks how the SDK learns where an install came from and what it does with links that open the
 * app. A simulated AppsFlyer supplies the conversion and opening data, and TestGame drives the SDK
 * frame by frame. Results are read back from OrvixSdk, OrvixLogUtil and the recorded service
 * calls. Restarts within a test separate what is stored from what is merely held in memory.
 */
using Orvix;
using Orvix.Log;
using Orvix.OfficialPluginsBridge;

namespace Tests;

public class AttributionTests
{
    private const string Paid = """{ "media_source": "fb", "campaign": "c1", "cost": 2 }""";

    [Fact]
    public void A_paid_install_is_stored_and_its_campaign_announced_only_when_it_is_new()
    {
        using var game = TestGame.WithSdk(standIns => standIns.AppsFlyer.ConversionData = Paid);
        List<string> announced = [];
        Assert.Equal("m_unknown", game.RunUntil(OrvixSdk.GetChannel()));

        // Callback and bridge are set up anew in both runs. The second run finds c1 already
        // stored, so the callback stays silent while user_campaign is sent again: one
        // announcement, two sends.
        for (var run = 0; run < 2; run++)
        {
            OrvixSdk.OnInstallCampaign = announced.Add;
            _ = new AppFlyerEventBridge();
            Assert.Equal("fb", game.RunUntil(OrvixSdk.GetChannel()));
            game.RestartSdk();
        }

        Assert.Equal(["c1"], announced);
        Assert.Equal(("c1", "fb"), (OrvixSdk.InstallCampaign, OrvixLogUtil.InstallMediaSource));
        Assert.Equal(2L, OrvixSdk.GetConversionData()["cost"]);
        Assert.Equal(
            ["c1", "c1"], game.Calls.Where(call => call.Name == "user_campaign").Select(call => call.Args["value"]));
    }

    /// <summary>
    /// A media source that is missing, empty or not a string gives m_unknown, yet the data is
    /// stored. Text that is not a JSON object gives an empty channel and stores nothing.
    /// </summary>
    [Theory]
    [InlineData("""{ "af_status": "Organic" }""", null, false, "m_unknown", true)]
    [InlineData("""{ "media_source": 7, "campaign": null }""", null, false, "m_unknown", true)]
    [InlineData("""{ "media_source": "" }""", null, false, "m_unknown", true)]
    [InlineData("no JSON", null, false, "", false)]
    [InlineData("[]", null, false, "", false)]
    [InlineData(Paid, null, true, "m_unknown", false)]
    [InlineData(Paid, """{ "media_source": "x" }""", false, "x", true)]
    [InlineData(Paid, "no JSON", false, "fb", true)]
    public void The_channel_is_the_last_media_source_named(
        string install, string? opening, bool fails, string channel, bool isStored)
    {
        using var game = TestGame.WithServices(tell: standIns =>
            standIns.AppsFlyer = new() { ConversionData = install, AppOpenAttribution = opening, Fails = fails });

        Assert.Equal(channel, Scenes.FindComponent<OrvixAppFlyerObject>()!.channel);
        Assert.Equal(isStored, OrvixSdk.GetConversionData().Count > 0);
        // Opening attribution replaces the channel but not the install's own source: in the row
        // with x the channel becomes x while this stays fb.
        Assert.Equal(isStored && install == Paid ? "fb" : "", OrvixLogUtil.InstallMediaSource);
        Assert.Equal(
            fails ? [] : [install],
            game.SentTo(ServiceNames.AppsFlyer, "conversion_data").Select(call => call.Args["data"]));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_opening_link_is_reported_though_it_comes_before_ThinkingData_and_before_the_games_callback()
    {
        const string Url = "kelmoraj://open?src=ad&campaign=spring";
        using var game = TestGame.WithSdk(openingUrl: Url);
        Assert.Equal(["spring"], game.UserProperty("orvix_deeplink_campaign"));
        Assert.Equal([Environment.ProcessorCount], game.UserProperty("processorCount"));
        // The campaign property needs no callback, whereas the event has not gone out yet; both
        // links are reported by the end of the test.
        Assert.Empty(game.SentTo(ServiceNames.ThinkingData, "orvix_deeplink"));

        List<string> received = [];
        OrvixSdk.SetDeepLinkCallback(received.Add);
        game.App.ActivateDeepLink("kelmoraj://shop");

        Assert.Equal([Url, "kelmoraj://shop"], received);
        Assert.Equal(
            received,
            game.SentTo(ServiceNames.ThinkingData, "orvix_deeplink").Select(call => call.Args["orvix_deeplink_url"]));
    }

    /// <summary>
    /// The value ends at a second equals sign and is not unescaped, so a%20b=c yields a%20b. A bare
    /// campaign key uses up the first place and yields nothing, a second question mark starts no
    /// new query, and keys are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("a://b?campaign=a%20b=c&campaign=d", "a%20b")]
    [InlineData("?&=&campaign=", "")]
    [InlineData("a://b?campaign&campaign=late", null)]
    [InlineData("a://b?x=1?campaign=late", null)]
    [InlineData("a://b?Campaign=x", null)]
    [InlineData("campaign=x", null)]
    public void Only_the_querys_first_campaign_counts(string url, string? campaign)
    {
        using var game = TestGame.WithSdk();

        game.App.ActivateDeepLink(url);

        Assert.Equal(campaign, game.UserProperty("orvix_deeplink_campaign").SingleOrDefault());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_services_ids_outlast_a_restart()
    {
        using var game = TestGame.WithSdk();
        game.Advance(seconds: 2);
        var ids = Ids();

        game.RestartSdk();
        game.Advance(seconds: 2);

        Assert.Equal(ids, Ids());
        // Counts distinct non-empty strings, so a missing id or two equal ones would bring the
        // count below four.
        Assert.Equal(ids.Length, ids.Distinct().Count(id => id is string { Length: > 0 }));

        object?[] Ids() =>
        [
            OrvixSdk.GetDistinctId(), OrvixSdk.GetFCMToken(), Kelmora.EventUtils.GetAppFlyerUserID(),
            game.UserProperty("advertising_id")[^1],
        ];
    }
}
