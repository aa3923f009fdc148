/*
 * Checks the order in which queued ad messages reach listeners, and the reward that is made up
 * when a video closes without one. Tests enqueue on their own bridge, let game time pass through
 * TestGame, and call Update to have the messages delivered. Hear registers a listener that
 * collects what it is told. The TestGame has to exist first, since it supplies the clock and
 * records errors and reports.
 */
using Orvix;
using Orvix.EditorBridge;
using static Orvix.BridgeAdState;
using static Orvix.BridgeAdType;
using static Tests.ServiceNames;

namespace Tests;

/// <summary>The queue and its listeners, on the default bridge, which the test drains itself.</summary>
public sealed class AdQueueTests
{
    private readonly DefaultAdsBridge _bridge = new();

    // A number is a wait of that many seconds.
    [Theory]
    [InlineData("Shown Rewarded Closed", "Shown Rewarded Closed", 0)]
    [InlineData("Shown Closed 0.9", "Shown", 0)]
    [InlineData("Shown Closed 0.5 Rewarded 2", "Shown Rewarded Closed", 0)]
    [InlineData("Shown Closed 1.1", "Shown Rewarded Closed", 1)]
    [InlineData("Shown LuckyRvClosed 1.1", "Shown Rewarded LuckyRvClosed", 1)]
    [InlineData("Closed 1.1", "Closed", 1)]
    [InlineData("Shown Closed 0.2 Closed 0.9", "Shown Closed", 0)]
    [InlineData("Shown Closed 0.2 Closed 1.1", "Shown Closed Rewarded Closed", 1)]
    [InlineData("Shown Rewarded Closed Closed 1.1", "Shown Rewarded Closed Closed", 1)]
    [InlineData("Shown Closed Rewarded Closed 1.1", "Shown Rewarded Closed Closed", 1)]
    public void A_videos_reward_is_heard_before_its_close(string sent, string expected, int exceptionEvents)
    {
        // A close without a reward is held for about a second: after 0.9 it is still unheard,
        // after 1.1 it comes out behind a made-up reward and is reported. A second close releases
        // the held one at once, without a reward, and is then held itself. Where no video was
        // shown, or its reward was already heard, the late close is reported but gets no reward.
        using var game = TestGame.WithSdk();
        OrvixSdk.CloseAdsLoadToggle();
        var heard = Hear(RewardedVideo);
        foreach (var step in sent.Split(' '))
        {
            if (char.IsDigit(step[0]))
            {
                // The invariant culture reads 0.9 as a fraction even where the decimal sign is a
                // comma.
                game.Advance(double.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                _bridge.EnqueueAdCallback(new AdsCallbackMsg(RewardedVideo, Enum.Parse<BridgeAdState>(step), "unit"));
            }
        }

        // The one drain comes after the waits, so a message still held at this point is missing
        // from what was heard.
        _bridge.Update();
        Assert.Equal(expected, string.Join(' ', heard.Select(msg => msg.adState)));
        Assert.Equal(exceptionEvents, game.SentTo(ThinkingData, "orvix_ad_sdk_exception").Length);
    }

    [Fact]
    public void A_made_up_reward_is_the_closes_without_revenue_and_waits_for_game_time()
    {
        using var game = TestGame.WithSdk();
        var heard = Hear(RewardedVideo);
        _bridge.EnqueueAdCallback(new AdsCallbackMsg(RewardedVideo, Shown, "p"));
        _bridge.EnqueueAdCallback(
            new AdsCallbackMsg(RewardedVideo, Closed, "p", "chance", "net", 2, 7, "e", "id", "unit", "np"));

        // At scale 0 game time stands still, so three seconds on the clock don't use up the wait
        // and the show is all that was heard.
        GameTime.Scale = 0;
        game.Advance(seconds: 3);
        _bridge.Update();
        Assert.Single(heard);

        GameTime.Scale = 1;
        game.Advance(seconds: 1.1);
        _bridge.Update();
        // The reward copies the close's placement, chance, network and ids, while 2, 7 and "e"
        // turn into 0, 0 and an empty text.
        Assert.Equivalent(
            new AdsCallbackMsg(RewardedVideo, Rewarded, "p", "chance", "net", 0, 0, "", "id", "unit", "np"), heard[1]);
        var reported = Assert.Single(game.SentTo(ThinkingData, "orvix_ad_sdk_exception")).Args;
        Assert.Equal(["Ad Close Without Reward", "net"], reported.Values);
    }

    [Fact]
    public void Listeners_hear_their_type_and_placement_and_survive_one_that_throws()
    {
        using var game = TestGame.WithSdk();
        // Registered first, and for every type and placement, so it throws before the others get
        // their turn. One error per message and the full counts below show that the rest are still
        // called.
        _bridge.RegisterAdCallback("", BridgeAdType.Unknown, _ => throw new InvalidOperationException("broken"));
        var (all, inters, one) = (Hear(BridgeAdType.Unknown), Hear(Interstitial), Hear(Interstitial, "b"));

        _bridge.EnqueueAdCallback(new AdsCallbackMsg(Interstitial, Shown, "a"));
        _bridge.EnqueueAdCallback(new AdsCallbackMsg(Recommend, Shown, "b"));
        _bridge.EnqueueAdCallback(new AdsCallbackMsg(Interstitial, Shown, "b"));
        _bridge.Update();

        // The Recommend message has the placement "b" but the wrong type for the third listener,
        // which therefore hears one message.
        Assert.Equal([3, 2, 1], new[] { all.Count, inters.Count, one.Count });
        Assert.Equal(3, game.Errors.Count(error => error.Contains("broken")));
    }

    [Fact]
    public void Listeners_come_and_go_between_drains_and_a_ready_type_answers_at_once()
    {
        using var game = TestGame.WithSdk();
        List<BridgeAdState> leaver = [], joiner = [];
        AdCallbackToken? token = null;
        // An interstitial is ready already, so the callback runs with Ready during registration,
        // when token is still null. That is why the token is touched on Shown and not before.
        token = _bridge.RegisterAdCallback("", Interstitial, msg =>
        {
            leaver.Add(msg.adState);
            if (msg.adState == Shown)
            {
                token!.Dispose();
                _bridge.RegisterAdCallback("", BridgeAdType.Unknown, later => joiner.Add(later.adState));
                _bridge.RegisterAdCallback("", BridgeAdType.Unknown, later => joiner.Add(later.adState)).Dispose();
                // Clicked is queued during the drain and handled in that same drain. The leaver
                // still hears it although its token is disposed, and the joiner doesn't hear it
                // yet; both changes take effect at the next drain.
                _bridge.EnqueueAdCallback(new AdsCallbackMsg(Interstitial, Clicked, ""));
            }
        });
        Assert.Equal([Ready], leaver);

        foreach (var state in new[] { Shown, PlayEnded })
        {
            _bridge.EnqueueAdCallback(new AdsCallbackMsg(Interstitial, state, ""));
            _bridge.Update();
        }

        Assert.Equal([Ready, Shown, Clicked], leaver);
        // A single PlayEnded also shows that the listener disposed right after registering heard
        // nothing.
        Assert.Equal([PlayEnded], joiner);
    }

    [Theory]
    [InlineData(RewardedVideo, Rewarded, "WillShow Opened Shown PlayEnded Rewarded Closed Load Ready")]
    [InlineData(Interstitial, Closed, "WillShow Opened Shown PlayEnded Closed Load Ready")]
    [InlineData(Banner, Shown, "WillShow Opened Shown")]
    [InlineData(RewardedInterstitial, NotReady, "WillShow NotReady")]
    public void The_default_bridge_plays_an_ad_at_once(BridgeAdType adType, BridgeAdState result, string messages)
    {
        using var game = TestGame.WithSdk();
        var heard = Hear(adType);

        // The messages wait in the queue until Update, which delivers the whole sequence,
        // including the reload after a close. A rewarded video's result is Rewarded even though
        // Closed comes later.
        var show = _bridge.TryShowAdAsync("here", adType, "chance");
        _bridge.Update();

        Assert.Equal(result, game.RunUntil(show, withinSeconds: 0.1));
        Assert.Equal(messages, string.Join(' ', heard.Select(msg => msg.adState)));
    }

    private List<AdsCallbackMsg> Hear(BridgeAdType adType, string placement = "")
    {
        List<AdsCallbackMsg> heard = [];
        _bridge.RegisterAdCallback(placement, adType, heard.Add);
        // Registering for a type that is ready delivers Ready at once. Clearing it leaves what the
        // queue brings later, so heard[0] is the first message a test sent.
        heard.Clear();
        return heard;
    }
}
