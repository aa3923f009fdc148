/*
 * Checks the two records kept between runs: ad revenue in a JSON file and lucky video counts in
 * the preferences. Each test works through the Instance singletons, and game.Restart ends one run
 * and begins the next, so what is read afterwards has come from storage. Files written by a test
 * must be in place before Instance is first used, because that is when they are read. The game's
 * clock starts on 20260302, and the day limits are counted from there.
 */
using Orvix;
using Orvix.Utils;
using static Orvix.BridgeAdType;

namespace Tests;

public sealed class LocalRevenueTests
{
    [Fact]
    public void Impressions_are_on_disk_after_the_quit_in_the_stored_format()
    {
        using var game = new TestGame();
        var revenue = LocalRevenue.Instance;
        Assert.Equal("", File.ReadAllText(game.DataFile("LocalRevenue/data.json")));

        // Two videos give 0.75 over 2 impressions, an average of 0.375 or 375 per thousand, and
        // the last one gives 500. The AppOpen amount must show up nowhere in the file.
        revenue.SaveImpressionRevenue(RewardedVideo, 0.25f);
        revenue.SaveImpressionRevenue(RewardedVideo, 0.5f);
        revenue.SaveImpressionRevenue(AppOpen, 9);
        game.Restart();

        const string Empty = """{"date":"","max_ecpm":0,"min_ecpm":0,"total_revenue":0,"total_count":0}""";
        const string Today = """{"date":"20260302","max_ecpm":0,"min_ecpm":0,"total_revenue":0.75,"total_count":2}""";
        // TrimStart binds to the second literal alone: a raw string can't open with a quote, so it
        // opens with a space that is cut off again.
        Assert.Equal(
            $$"""{"EcpmDay7":7,"RvEcpm":{{Empty}},"InterEcpm":{{Empty}},"BannerEcpmDay7":[],"RvEcpmDay7":[{{Today}}],"""
            + """ "InterEcpmDay7":[],"LastInterRevenue":0,"LastRvRevenue":0.5,"LastBannerRevenue":0}""".TrimStart(),
            File.ReadAllText(LocalRevenue.FileName));
        Assert.Equal(
            (375, 500),
            (LocalRevenue.Instance.GetAverageECPM(RewardedVideo), LocalRevenue.Instance.GetLastECPM(RewardedVideo)));
    }

    [Fact]
    public void Only_the_recent_days_are_kept_and_counted()
    {
        using var game = new TestGame();
        // With EcpmDay7 at 3, 20260227 is exactly three days back and stays, while 20260226 goes.
        // One day ahead is kept, two days ahead is not, and a date that can't be parsed stays in
        // the list.
        string[] dates = ["20260226", "20260227", "20260303", "20260304", "someday"];
        var records = dates.Select((date, i) => $$"""{ "total_count": 1, "total_revenue": {{i}}, "date": "{{date}}" }""");
        AtomicFile.WriteText(
            LocalRevenue.FileName, $$"""{ "InterEcpmDay7": [{{string.Join(',', records)}}], "EcpmDay7": 3 }""");

        Assert.Equal(
            ["20260227", "20260303", "someday"],
            LocalRevenue.Instance.InterEcpmDay7.Select(record => record.date));
        // The unreadable date is left out of the average: (1 + 2) / 2 impressions gives 1500. A
        // day later 20260227 is too old as well, which leaves 2 / 1, or 2000.
        Assert.Equal(1500, LocalRevenue.Instance.GetAverageECPM(Interstitial));
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2000, LocalRevenue.Instance.GetAverageECPM(Interstitial));
    }

    /// <summary>
    /// The rows are a cut-off text, a wrong type, nulls and a wrong root. A value of 3 left in
    /// EcpmDay7 would betray a file that was half accepted.
    /// </summary>
    [Theory]
    [InlineData("""{ "EcpmDay7": 3, "RvEc""")]
    [InlineData("""{ "EcpmDay7": 3, "RvEcpm": "much" }""")]
    [InlineData("""{ "RvEcpm": null, "RvEcpmDay7": [null] }""")]
    [InlineData("[]")]
    public void A_damaged_file_is_a_fresh_start(string text)
    {
        using var game = new TestGame();
        AtomicFile.WriteText(LocalRevenue.FileName, text);

        LocalRevenue.Instance.SaveImpressionRevenue(RewardedVideo, 0.5f);

        var revenue = LocalRevenue.Instance;
        Assert.Equal((7, 0, 500), (revenue.EcpmDay7, revenue.RvEcpm.total_count, revenue.GetAverageECPM(RewardedVideo)));
    }

    [Fact]
    public void A_folder_that_cant_be_written_costs_only_the_file()
    {
        using var game = new TestGame();
        // A plain file at the folder's path keeps the folder from being created, so the save at
        // the quit must fail quietly.
        File.WriteAllText(LocalRevenue.FilePath, "in the way");

        LocalRevenue.Instance.SaveImpressionRevenue(Banner, 0.5f);
        Assert.Equal(500, LocalRevenue.Instance.GetLastECPM(Banner));

        game.Restart();
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lucky_videos_are_counted_across_a_restart_until_the_day_changes(bool restartsOvernight)
    {
        using var game = new TestGame();
        Array.ForEach(["a", "b", "a"], LuckyRvRecorder.Instance.Increase);
        Assert.Equal("a=2;b=1", Preferences.GetString("orvix_lucky_rv_record"));

        // Eleven hours stay within the day and the twelfth passes midnight. The new day must be
        // noticed both by a fresh instance and by one that kept running.
        game.Restart(after: TimeSpan.FromHours(11));
        Assert.Equal(2, LuckyRvRecorder.Instance.GetCurrent("a"));

        game.Clock.Advance(TimeSpan.FromHours(1));
        if (restartsOvernight)
        {
            game.Restart();
        }

        LuckyRvRecorder.Instance.Increase("b");
        Assert.Equal(
            ("b=1", "20260303"),
            (Preferences.GetString("orvix_lucky_rv_record"), Preferences.GetString("orvix_lucky_rv_date")));
    }
}
