/*
 * Checks the timers, intervals and delays of TimeMgr against a game clock moved by hand, and the
 * date arithmetic of TimeUtil. Tick notes each call as index@time, and Ticks joins the notes, so
 * one string shows how often, in which order and when callbacks came. Most waits are driven by
 * frames of a quarter of a second.
 */
using Qorm;

namespace Tests;

public sealed class TimeTests
{
    // Exact in binary, so that every wait ends on a frame.
    private const double Frame = 0.25;

    private readonly List<string> _ticks = [];

    private string Ticks => string.Join(' ', _ticks);

    [Theory]
    [InlineData(false, 3, "0@1 1@2 2@3")]
    [InlineData(true, 3, "0@0 1@1 2@2")]
    [InlineData(false, -1, "0@1 1@2 2@3 3@4")]
    [InlineData(true, 0, "")]
    [InlineData(true, -2, "")]
    public void An_interval_ticks_at_the_start_or_the_end_of_each_period(bool immediate, int loopNum, string expected)
    {
        using var game = new TestGame();
        // With loopNum 3 there are three ticks, at 1, 2 and 3 or, if immediate, at 0, 1 and 2. A
        // negative number goes on without end if the first tick waits, but gives no tick if it is
        // immediate, just as zero does.
        TimeMgr.Instance.Interval(1, immediate, loopNum, Tick);
        game.Advance(4.5, Frame);
        Assert.Equal(expected, Ticks);
    }

    [Theory]
    [InlineData(false, "0@1 1@2")]
    [InlineData(true, "0@0 1@1 2@2")]
    public void An_interval_routine_ticks_until_it_is_stopped(bool immediate, string expected)
    {
        using var game = new TestGame();
        var routine = TimeMgr.Instance.IntervalByCoroutine(1, immediate, Tick);
        game.Advance(2.5, Frame);
        TimeMgr.Instance.StopCoroutineCustom(routine);
        game.Advance(2, Frame);
        Assert.Equal(expected, Ticks);
    }

    [Fact]
    public void Once_disposed_neither_a_timer_nor_an_interval_calls_back()
    {
        using var game = new TestGame();
        // IntervalFrame turns 30 frames into half a second, at 60 to the second, so it ticks at
        // 0.5 and 1. TimerFrame counts the game's own frames: only five pass before it is
        // disposed, one short of its six.
        using (TimeMgr.Instance.IntervalFrame(30, callBack: Tick))
        using (TimeMgr.Instance.Timer(2, () => Tick(8)))
        using (TimeMgr.Instance.TimerFrame(6, () => Tick(9)))
        {
            game.Advance(1.25, Frame);
        }

        // This runs past the moment at which each of the three would have been due.
        game.Advance(3, Frame);
        Assert.Equal("0@0.5 1@1", Ticks);
    }

    [Fact]
    public void Stoppedgame_time_holds_the_waits_in_seconds_but_not_those_in_frames()
    {
        using var game = new TestGame();
        var time = TimeMgr.Instance;
        GameTime.Scale = 0;
        time.Delay(0.0015f, () => _ticks.Add("delay")).Forget();
        time.Timer(0.5f, () => _ticks.Add("timer"));
        time.DelayByCoroutine(0.75f, () => _ticks.Add("routine"));
        time.DelayFrameByCoroutine(0, () => _ticks.Add("0"));
        time.DelayFrame(1, () => _ticks.Add("1")).Forget();
        time.TimerFrame(2, () => _ticks.Add("2"));
        time.DelayFrameByCoroutine(3, () => _ticks.Add("3"));
        // The text is checked before each step, so the delay of zero frames must have called back
        // during its own start, and the others after one, two and three frames. Nothing that waits
        // in seconds may show up.
        foreach (var expected in new[] { "0", "0 1", "0 1 2", "0 1 2 3" })
        {
            Assert.Equal(expected, Ticks);
            game.Step(frameTime: 1);
        }

        _ticks.Clear();
        GameTime.Scale = 1;
        // A frame of 1 ms ends the delay of 1.5 ms, so the fraction of a millisecond doesn't
        // count.
        game.Step(frameTime: 0.001);
        Assert.Equal("delay", Ticks);
        game.Advance(1, Frame);
        Assert.Equal("delay timer routine", Ticks);
    }

    [Fact]
    public void A_callback_that_throws_ends_its_interval_or_fails_its_delay()
    {
        using var game = new TestGame();
        TimeMgr.Instance.Interval(1, callBack: _ => throw new FormatException("tick"));
        var delay = TimeMgr.Instance.Delay(1, () => throw new FormatException("delay"));

        game.Advance(4, Frame);

        // Four periods pass but only one error is logged, as the first throw ends the interval.
        // The delay logs nothing and carries its exception in its task instead.
        Assert.Contains("tick", Assert.Single(game.Errors));
        Assert.Equal("delay", delay.Exception?.InnerException?.Message);
    }

    [Fact]
    public void Time_stamps_are_whole_seconds_in_UTC_whatever_the_zone()
    {
        using var game = new TestGame();
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null));

        Assert.Equal(10, TimeUtil.DateTimeToTimeStamp(DateTime.UnixEpoch.AddSeconds(10.9)));
        // A time of no stated kind is taken as local, so 08:00:10 in a zone eight hours ahead is
        // second 10. The 0.9 in the line above is cut off, not rounded.
        Assert.Equal(10, TimeUtil.DateTimeToTimeStamp(new DateTime(1970, 1, 1, 8, 0, 10)));
        Assert.Equal("1970-01-01T00:00:10.0000000Z", TimeUtil.TimeStampToDateTime(10).ToString("O"));
    }

    [Theory]
    [InlineData("2023-03-15", "2024-05-02", 14, 414)]
    [InlineData("2023-01-31", "2023-02-01", 1, 1)]
    [InlineData("2023-02-01", "2023-02-28", 0, 27)]
    [InlineData("2024-05-02", "2023-03-15", 0, 0)]
    public void Spans_count_calendar_months_and_are_never_negative(DateTime previous, DateTime later, int months, int days)
    {
        // Only year and month count: 2023-03 to 2024-05 is 12 + 2 = 14, and 31 January to 1
        // February is already 1. An earlier "later" date gives zero for both spans.
        Assert.Equal(months, TimeUtil.MonthsPast(later, previous));
        Assert.Equal(TimeSpan.FromDays(days), TimeUtil.TimePast(later, previous));
    }

    /// <summary>
    /// The invariant culture keeps the point in times such as 0.5, whatever the machine's language.
    /// </summary>
    private void Tick(int index) => _ticks.Add(FormattableString.Invariant($"{index}@{GameTime.Scaled}"));
}
