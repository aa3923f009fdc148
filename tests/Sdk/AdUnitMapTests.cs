/*
 * Checks which ad units end up in the three maps of OrvixSettings, and in what order, after the
 * remote configuration arrives or when local units are read. Maps turns the interstitial, rewarded
 * and other maps into one line of text to compare.
 */
using Orvix;

namespace Tests;

public class AdUnitMapTests
{
    /// <summary>
    /// Includes a null, a repeated id and an entry without an id, which must be dropped. Of two
    /// entries with the same id the first counts, so a keeps 1.5.
    /// </summary>
    private const string Units = """
        "old_user_days": 3,
        "id_config": { "inter": { "ids": ["i1", null, "i2", "i1"] },
          "app_open": { "ids": ["o"] }, "banner": { "ids": ["b"] } },
        "id_config_old_user": { "inter": { "ids": ["old"] }, "rv": {} },
        "target_ad_config": {
          "rv": [{ "adId": "a", "ecpm": 1.5 }, null, { "ecpm": 9 },
            { "adId": "b", "ecpm": 4 }, { "adId": "a", "ecpm": 1 }],
          "app_open": [{ "adId": "o", "ecpm": 8 }],
          "banner": [{ "adId": "b1", "ecpm": 1 }, { "adId": "b2", "ecpm": 2 }]
        }
        """;

    /// <summary>
    /// Under max, user1 and user2 take target_ad_config, with the highest ecpm first; the other
    /// cases take id_config. Three old_user_days are 72 hours, so at 71 the user is still new and
    /// at 72 id_config_old_user applies.
    /// </summary>
    [Theory]
    [InlineData("max", "user2", 0, "| b=4 a=1.5 | b2=0 b1=0 o=0")]
    [InlineData("max", "user1", 0, "| b=4 a=1.5 | b2=0 b1=0 o=0")]
    [InlineData("max", "other", 0, "i1=0 i2=0 | | b=0 o=0")]
    [InlineData("admob", "user1", 71, "i1=0 i2=0 | | b=0 o=0")]
    [InlineData("admob", "user1", 72, "old=0 | |")]
    public void The_remote_units_replace_the_local_ones(string mediation, string mode, int hoursOld, string expected)
    {
        using var game = TestGame.WithSdk();
        Assert.True(Orvix.Utils.TimeUtil.IsFirstDay());
        game.RestartSdk(after: TimeSpan.FromHours(hoursOld));
        Assert.Equal("sample-local-inter=0 | sample-local-rv=0 | sample-local-banner=0", Maps(OrvixSdk.Settings));

        game.StartServices($$"""{ "mediation_type": "{{mediation}}", "working_mode": "{{mode}}", {{Units}} }""");

        Assert.Equal(expected, Maps(OrvixSdk.Settings));
    }

    [Fact]
    public void A_local_unit_that_is_listed_twice_counts_once()
    {
        using var game = TestGame.WithSdk();
        var settings = game.Read<OrvixSettings>("""
            { "_googleAdsConfig": [
              { "adType": "Interstitial", "adId": "a", "ecpm": 1, "placement": "menu" },
              { "adType": "Native", "adId": "n" },
              { "adType": "Interstitial", "adId": "a", "ecpm": 2 }
            ] }
            """);

        Assert.Equal("a=1 | | n=0", Maps(settings));
    }

    private static string Maps(OrvixSettings settings)
    {
        return string.Join(
            ' ', [.. Of(settings.InterAdsIdHash), "|", .. Of(settings.RvAdsIdHash), "|", .. Of(settings.OtherAdsIdHash)]);

        // The invariant culture keeps 1.5 from being written with a comma.
        static IEnumerable<string> Of(OrderedDictionary<string, OrvixAdItem> map) =>
            map.Values.Select(unit => FormattableString.Invariant($"{unit.placement}={unit.ecpm}"));
    }
}
