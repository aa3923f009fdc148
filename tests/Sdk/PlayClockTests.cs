/*
 * Pins down how play time is counted and reported, by playing simulated minutes and reading the
 * recorded service calls and the counters in OrvixLogUtil. Each test builds its own game, so the
 * static counters are read only after that game has started. Time moves only when a test plays
 * minutes or steps frames, which makes day boundaries exact to the second.
 */
using Orvix.Log;
using Orvix.Utils;
using static Tests.ServiceNames;

namespace Tests;

public class PlayClockTests
{
    [Fact]
    public void Day_0_minutes_are_counted_for_each_run_and_the_rest_for_the_install()
    {
        // The second run starts its day 0 count again at 1m, while the lifetime count goes on: 24
        // + 6 gives the 30m mark. The totals add up to 30 minutes, but the maxima keep the longer
        // run, 24.
        using var game = TestGame.WithServices();
        game.PlayMinutes(24);
        game.RestartSdk();
        game.StartServices();
        game.PlayMinutes(6);

        Assert.Equal(
            [.. Enumerable.Range(1, 24).Concat(Enumerable.Range(1, 6)).Select(n => $"{n}m")],
            Minutes("orvix_bi_d0_play_x"));
        Assert.Equal(["10m", "20m", "30m"], Minutes("orvix_bi_lifetime_play_x"));
        Assert.Empty(game.SentTo(ThinkingData, "orvix_ua_roas_event_3"));
        Assert.Equal(
            (30, 30, 24, 24),
            (OrvixLogUtil.OrvixDurationSeconds / 60, OrvixLogUtil.OrvixD0DurationSeconds / 60,
                OrvixLogUtil.OrvixMaxDurationSeconds / 60, OrvixLogUtil.OrvixD0MaxDurationSeconds / 60));

        object?[] Minutes(string name) =>
            [.. game.SentTo(ThinkingData, name).Select(call => call.Args["orvix_string_value"])];
    }

    [Theory]
    [InlineData(86400, "orvix_ua_roas_event_5", "000")]
    [InlineData(86401, "orvix_ac25_return_user orvix_ua_roas_event_4 orvix_ua_roas_event_5", "100")]
    [InlineData(172800, "orvix_ac25_return_user orvix_ua_roas_event_4 orvix_ua_roas_event_5", "100")]
    [InlineData(172801, "orvix_ac25_d2_return_user orvix_ua_roas_event_5", "010")]
    [InlineData(604800, "orvix_ac25_d6_return_user orvix_ua_roas_event_5", "001")]
    [InlineData(604801, "orvix_ac25_d7_return_user", "000")]
    [InlineData(691201, "", "000")]
    public void A_minute_belongs_to_the_day_in_which_it_ends(int age, string expected, string dayFlags)
    {
        using var game = TestGame.WithServices();
        OrvixLogUtil.OrvixDurationSeconds = 9000;

        // The install time is moved before each one-second frame, and the extra second makes up
        // for that frame. Whichever frame completes the minute, the install is then exactly age
        // seconds old: 86400 still counts as day 0, 86401 as day 1.
        while (OrvixLogUtil.GamePlayTotalMinutes == 0)
        {
            OrvixLogUtil.GameInstallTimestamp = TimeUtil.DateTimeToUnixTimeStamp(WallClock.UtcNow) + 1 - age;
            game.Step(frameTime: 1);
        }

        var names = game.SentTo(AppsFlyer).Select(call => call.Name!);
        Assert.Equal(
            expected, string.Join(' ', names.Where(name => name.Contains("return_user") || name.Contains("roas"))));
        Assert.Equal(dayFlags, $"{OrvixLogUtil.OrvixDay1}{OrvixLogUtil.OrvixDay2}{OrvixLogUtil.OrvixDay6}");
    }

    [Fact]
    public void A_session_opens_with_the_first_minute_of_each_local_day()
    {
        using var game = TestGame.WithServices();
        game.Clock.SetLocalTimeZone(
            TimeZoneInfo.CreateCustomTimeZone("Near midnight", new TimeSpan(11, 55, 0), null, null));

        // The query is lazy, so the seven minutes are played inside ToArray; enumerating it twice
        // would play them again. The offset puts local midnight at the fifth minute.
        var opened = Enumerable.Range(1, 7).Where(_ => game.CallsDuring(() => game.PlayMinutes(1))
            .Any(call => call is { Service: ThinkingData, Name: "af_session_open_applovin" }));

        Assert.Equal([1, 5], opened.ToArray());
    }

    [Fact]
    public void The_clock_stands_while_game_time_does()
    {
        using var game = TestGame.WithServices();
        var before = OrvixLogUtil.OrvixDurationSeconds;

        GameTime.Scale = 0;
        game.PlayMinutes(2);

        Assert.Equal(before, OrvixLogUtil.OrvixDurationSeconds);
    }
}
