/*
 * Feeds random event sequences to the SDK through a scripted MAX and checks that awaited videos
 * end and are paid correctly. Start sets up the game with one loaded unit, Show begins a video,
 * and Raise injects the events with frames between them. Each property ends with a resume and four
 * seconds of game time, enough for the forced close to settle what is still open. Samples run on
 * one thread, since the SDK is used through static members.
 */
using CsCheck;
using Orvix;
using Platform;
using static Platform.MaxAdEventKind;

namespace Tests;

/// <summary>Whatever MAX reports, and in whatever order, an awaited video ends and pays at most once.</summary>
public sealed class UnrulyNetworkTests
{
    private const double CoarseFrame = 0.1;

    /// <summary>
    /// Unit a is listed twice and so gets half of the events; b is configured but not the first
    /// choice, and stranger is in no configuration.
    /// </summary>
    private static readonly Gen<(MaxAdEventKind Kind, string Unit, int Frames)> Events =
        Gen.Select(Gen.Enum<MaxAdEventKind>(), Gen.OneOf("a", "a", "b", "stranger"), Gen.OneOf(0, 1, 4, 12));

    /// <summary>
    /// The extra number decides what comes before the event: 0 or 1 starts a show, 2 resumes the
    /// app, and 3 to 7 add nothing.
    /// </summary>
    private static readonly Gen<((MaxAdEventKind, string, int) Event, int Extra)[]> Steps =
        Gen.Select(Events, Gen.Int[0, 7]).Array[1, 40];

    [Fact]
    public void A_show_ends_as_the_first_decisive_event_of_its_unit_says() => Events.Array[0, 14].Sample(
        events =>
        {
            using var game = Start(out var max, out var heard);
            var show = Show();
            foreach (var (kind, unit, frames) in events)
            {
                max.Raise(kind, unit);
                // The added frame delivers each event before the next is raised. The overlapping
                // test leaves it out, so several events can fall into one frame.
                game.Step(frames + 1, CoarseFrame);
            }

            Resume(game);
            game.Advance(seconds: 4, CoarseFrame);

            // A close, MAX's own or the one forced after the resume, pays for a video that was displayed.
            var own = events.Where(raised => raised.Unit == "a").Select(raised => raised.Kind).ToList();
            // Displayed then Hidden gives end 1 and pays; Hidden then Displayed gives end 0 and
            // doesn't. Displayed alone gives -1 and is paid by the forced close.
            var end = own.FindIndex(kind => kind is RewardReceived or DisplayFailed or Hidden);
            var pays = end < 0 ? own.Contains(Displayed)
                : own[end] == RewardReceived || (own[end] == Hidden && own[..end].Contains(Displayed));
            Assert.True(show.IsCompleted);
            Assert.Equal(pays ? BridgeAdState.Rewarded : BridgeAdState.Closed, show.Result);
            // A paid show needs exactly one reward message, while an unpaid one may still see a
            // single reward that came too late to count.
            Assert.InRange(heard.Count(msg => msg.adState == BridgeAdState.Rewarded), pays ? 1 : 0, 1);
            Assert.Single(heard, msg => msg.adState == BridgeAdState.Closed);
        },
        iter: 100,
        threads: 1);

    [Fact]
    public void Overlapping_shows_all_end_and_never_share_a_reward() => Steps.Sample(
        steps =>
        {
            using var game = Start(out var max, out var heard);
            List<Task<BridgeAdState>> shows = [];
            foreach (var ((kind, unit, frames), extra) in steps)
            {
                if (extra < 2)
                {
                    max.Raise(Loaded, unit);
                    shows.Add(Show());
                }
                else if (extra == 2)
                {
                    Resume(game);
                }

                max.Raise(kind, unit);
                game.Step(frames, CoarseFrame);
            }

            Resume(game);
            game.Advance(seconds: 4, CoarseFrame);

            Assert.All(shows, show => Assert.True(show.IsCompletedSuccessfully));
            var paid = shows.Count(show => show.Result == BridgeAdState.Rewarded);
            // Each payment needs a show that MAX accepted and a reward message of its own, so the
            // smaller count is the limit.
            Assert.InRange(paid, 0, Math.Min(max.Shows, heard.Count(msg => msg.adState == BridgeAdState.Rewarded)));
        },
        iter: 100,
        threads: 1);

    [Fact]
    public void A_show_that_throws_fails_its_task_and_leaves_no_listener_to_take_the_next_reward()
    {
        using var game = Start(out var max, out _);
        max.ShowThrows = true;
        Assert.Throws<InvalidOperationException>(() => game.RunUntil(Show()));

        max.ShowThrows = false;
        // The failed show used the unit up, so it has to be loaded again. A listener left from
        // that show could otherwise take the reward below.
        max.Raise(Loaded, "a");
        var show = Show();
        max.Raise(RewardReceived, "a");
        Assert.Equal(BridgeAdState.Rewarded, game.RunUntil(show, withinSeconds: 1));
    }

    private static TestGame Start(out ScriptedMax max, out List<AdsCallbackMsg> heard)
    {
        var game = TestGame.WithSdk();
        game.App.Provide<IMaxSdk>(max = new ScriptedMax());
        // This listener throws on each message and is registered first, so the tests also prove
        // that its fault doesn't stop the others.
        OrvixSdk.RegisterAdCallback(_ => throw new InvalidOperationException("A listener's own fault."));
        game.StartAds("""{ "id_config": { "rv": { "ids": ["a", "b"] } } }""");
        max.Raise(Loaded, "a");
        // The frame delivers the first load's messages before listening begins, so heard starts
        // with the show itself.
        game.Step();
        heard = game.HearAds(BridgeAdType.RewardedVideo);
        return game;
    }

    private static Task<BridgeAdState> Show() => OrvixSdk.TryShowAdAsync("coins", BridgeAdType.RewardedVideo, "coins");

    private static void Resume(TestGame game)
    {
        game.App.SetPaused(true);
        game.App.SetPaused(false);
    }
}
