/*
 * Checks the numbers the SDK keeps about an install: its counters, its age, the server time and
 * the level count. The counters are static properties of OrvixLogUtil backed by Preferences, so
 * the tests write them, restart the game and read both sides. Time comes from the game's clock and
 * frame steps, which makes the limits exact to the second.
 */
using System.Reflection;
using Orvix;
using Orvix.Log;
using Orvix.Utils;

namespace Tests;

public class CounterTests
{
    /// <summary>
    /// Maps a property to its preference key where the two differ. Keys are compared letter by
    /// letter, so OrivxUserEmail must keep this spelling or stored values would no longer be found.
    /// </summary>
    private static readonly Dictionary<string, string> KeysUnlikeTheirNames = new()
    {
        ["RewardedAdShowTotalCount"] = "ExtraRewardedAdShowTotalCount",
        ["InterAdShowTotalCount"] = "ExtraInterAdShowTotalCount",
        ["GameInstallTimestamp"] = "ExtraGameInstallTimestamp",
        ["GamePlayTotalMinutes"] = "ExtraPlayTotalMinutes",
        ["GameCount"] = "ExtraLogOrvixGameCount",
        ["GameStartCount"] = "OrvixGameStartCount",
        ["FinishFirstRestaurant"] = "OrvixFinishFirstRestaurant",
        ["UserEmail"] = "OrivxUserEmail",
        ["AdUserEvent"] = "ExtraAdUserEvent",
        ["RetentionUserEvent"] = "ExtraRetentionUserEvent",
        ["OrvixEvent1Finish"] = "ExtraLogOrvixEvent1Finish",
        ["OrvixEvent2Finish"] = "ExtraLogOrvixEvent2Finish",
    };

    [Fact]
    public void Every_counter_outlasts_a_restart_under_the_key_that_installed_games_hold()
    {
        using var game = new TestGame();
        // Reflection picks up new writable properties by itself, and the count below then has to
        // be raised. Values start at 2, so none equals a default of 0 or 1.
        var counters = typeof(OrvixLogUtil).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.CanWrite)
            .Select((property, i) => (property, value: Convert.ChangeType(i + 2, property.PropertyType)))
            .ToList();
        Assert.Equal(60, counters.Count);
        Assert.Equal(("0", 1), (OrvixLogUtil.OrvixLastActiveDate, OrvixLogUtil.OrvixEnableAppEvents));

        counters.ForEach(counter => counter.property.SetValue(null, counter.value));
        game.Restart();

        Assert.All(counters, counter =>
        {
            var key = KeysUnlikeTheirNames.GetValueOrDefault(counter.property.Name, counter.property.Name);
            Assert.Equal(counter.value, counter.property.GetValue(null));
            // The cast to object gives the arms a common type, so an int, a float and a string are
            // compared in their own types.
            Assert.Equal(counter.value, counter.value switch
            {
                int => Preferences.GetInt(key),
                float => (object)Preferences.GetFloat(key),
                _ => Preferences.GetString(key),
            });
        });
    }

    /// <summary>
    /// The limits imply an install at noon UTC: 43200 seconds later the UTC day changes. The first
    /// day still includes second 86400, although LifeTime is already 1 there. A clock set back by
    /// 86399 seconds gives 0 days, not -1.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, 0)]
    [InlineData(43199, true, true, 0)]
    [InlineData(43200, true, false, 0)]
    [InlineData(86400, true, false, 1)]
    [InlineData(86401, false, false, 1)]
    [InlineData(172799, false, false, 1)]
    [InlineData(-86399, true, false, 0)]
    public void The_install_is_as_old_as_the_first_question_about_it(
        int age, bool isFirstDay, bool isFirstUtcDay, int days)
    {
        using var game = new TestGame();
        game.Restart(after: TimeSpan.FromDays(3));
        // This question fixes the install time, so the three days before it do not count.
        Assert.True(TimeUtil.BeforeNMinutes(0));

        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddSeconds(age));
        game.Restart();

        Assert.Equal(
            (age, isFirstDay, isFirstUtcDay, days),
            (TimeUtil.StartUpSeconds(), TimeUtil.IsFirstDay(), TimeUtil.IsFirstUtcDay(), TimeUtil.LifeTime()));
        // That many days in seconds exceeds an int, and the answer must still be true.
        Assert.True(TimeUtil.BeforeNDays(int.MaxValue));
    }

    [Fact]
    public void Time_runs_on_from_a_server_stamp()
    {
        using var game = new TestGame();
        game.Step(frameTime: 10);

        TimeUtil.ServerTimeStamp = 1_000;
        game.Step(frameTime: 2.5);

        // 1,000 seconds plus the 2.5 that follow the assignment; the earlier 10 do not count.
        Assert.Equal(1_002_500, TimeUtil.NowMillSecondsStamp);
    }

    [Fact]
    public void The_level_count_is_known_before_a_level_is_started()
    {
        using var game = new TestGame();
        Preferences.SetInt("orvix_game_level_count", 7);
        Assert.Equal(7, OrvixSdk.LevelCounter);

        OrvixSdk.StartLevel();
        game.Restart();

        Assert.Equal(8, OrvixSdk.LevelCounter);
    }
}
