/*
 * Checks how pins, chef, progress bar and sounds behave over time in the two sample levels. Begin
 * has to come first: it loads the stage, puts a level into its canvas, starts it and sets _level,
 * on which the later steps rely. Tests then tap or click, advance game time by set amounts, and
 * look parts up by the end of their path. The time of a check matters as much as its value, since
 * many of them catch a movement halfway.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;
using MiniGame.Core;
using MiniGame.PullPin;
using Qorm.Audio;

namespace Tests;

/// <summary>The pins, the chef and the sounds, on the sample's levels but without its logic.</summary>
public sealed class PullPinTests : IDisposable
{
    private readonly TestGame _game = new TestGame().DownloadContent();
    private MiniGameFluidController _level = null!;

    private string Chef => Part<SkeletalGraphic>("Chef").AnimationState.Current!.Animation.Name;

    public void Dispose()
    {
        // The test framework disposes the class after each test, so an error logged at any point
        // fails a test whose own assertions passed.
        Assert.Empty(_game.Errors);
        _game.Dispose();
    }

    [Fact]
    public void A_level_opens_with_a_wave_and_four_blinks_and_takes_no_tap_at_once()
    {
        Begin(2);
        // This tap comes with no time passed since the level began. The last assertion shows that
        // it was ignored, because a pulled pin would have been hidden by then.
        _game.Tap(LevelScript.Soup);
        Image[] lights = [Part<Image>("SoupPin/Handle/Light"), Part<Image>("RampPin/Handle/Light")];
        Assert.Equal("start", Chef);

        List<float[]> glow = [];
        // The alphas are read before the step, so the first sample shows the lights as the level
        // opens.
        for (var frame = 0; frame < 120; frame++, _game.Step())
        {
            glow.Add(Array.ConvertAll(lights, light => light.Alpha));
        }

        // A blink is counted where the alpha rises through 0.9 between two frames. A step from
        // 0.85 to 0.95 counts and one from 0.95 to 1 does not, so a light that stays bright for
        // several frames still counts once.
        Assert.All([0, 1], pin =>
            Assert.Equal(4, glow.Zip(glow.Skip(1)).Count(pair => pair.First[pin] < 0.9f && pair.Second[pin] >= 0.9f)));
        Assert.Equal([0, 0], glow[^1]);
        Assert.Equal("idle", Chef);
        Assert.True(Part<RectTransform>("SoupPin").SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    public void A_pulled_pin_slides_out_by_its_width_fades_and_hides(int width, int height)
    {
        _game.Resize(width, height);
        Begin(1, seconds: 0.3);
        var (pin, key, taps) = (Part<RectTransform>("RampPin"), Part<Image>("RampPin/Handle/Key"), 0);
        var start = pin.AnchoredPosition;
        // Counts the taps that the pin accepts. The click on the key below comes while the pin is
        // already moving, and the count must stay at 1.
        pin.GetComponent<PinMoveHideObstacle>()!.clickAction = _ => taps++;

        _game.Tap(LevelScript.FireRamp, seconds: 0.3);
        _game.Click(key.Transform);
        // At 0.65 seconds after the tap the slide is complete but the key is still opaque, so the
        // fade has to come after the movement. Another 0.35 seconds later the pin is transparent
        // and inactive.
        _game.Advance(seconds: 0.35);
        Assert.Equal((1, 1f), (taps, key.Alpha));
        AssertNear(start + Along(25, 250), pin.AnchoredPosition);
        Assert.Equal(["pin_out"], _game.PlayingSounds);

        _game.Advance(seconds: 0.35);
        Assert.Equal((0f, false), (key.Alpha, pin.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_sliding_pin_starts_out_ignores_taps_while_it_moves_and_reverses()
    {
        Begin(2);
        var pin = Part<RectTransform>("RampPin");
        // The pin travels 165 units against the direction of 155 degrees, which is about 150 to
        // the right and 70 down in a space where y points up.
        var (pulled, pushed) = (pin.AnchoredPosition, pin.AnchoredPosition - Along(155, 240 - 75));
        _game.Advance(seconds: 0.3);

        _game.Tap(LevelScript.BinRampOut, seconds: 0.3);
        // Comes 0.3 seconds into the move. Were it accepted, the pin would turn round and not be
        // at the pushed position a second later.
        _game.Click("RampPin/Handle");
        _game.Advance(seconds: 1);
        AssertNear(pushed, pin.AnchoredPosition);

        _game.Tap(LevelScript.BinRampIn, seconds: 0.5);
        AssertNear(pulled, pin.AnchoredPosition);
    }

    [Theory]
    [InlineData("SoupPin")]
    [InlineData("RampPin")]
    public void A_retry_during_a_move_puts_the_pin_back_for_good_and_it_works_again(string name)
    {
        Begin(2, seconds: 0.3);
        var pin = Part<RectTransform>(name);
        var start = pin.AnchoredPosition;
        _game.Click(name + "/Handle");
        _game.Advance(seconds: 0.2);

        _level.Retry();
        // Waits well beyond the length of a move, so that a tween which survived the retry would
        // have carried the pin away from its start by now.
        _game.Advance(seconds: 1.5);
        Assert.Equal((start, 0f), (pin.AnchoredPosition, Part<Image>(name + "/Handle/Light").Alpha));

        _game.Click(name + "/Handle");
        _game.Advance(seconds: 0.5);
        // The limit lies just under the 165 units that RampPin covers in a full move.
        Assert.True(Vector2.Distance(start, pin.AnchoredPosition) > 160);
    }

    [Theory]
    [InlineData(1, true, "win", "happy_sound", "sfx_win")]
    [InlineData(2, true, "win", "happy_sound", "sfx_win")]
    [InlineData(1, false, "lose", "sad_sound", "sfx_lose")]
    [InlineData(2, false, "lose2", "sad_sound", "sfx_lose")]
    public void An_outcome_is_announced_at_once_and_reported_when_the_chef_has_had_his_say(
        int level, bool wins, string animation, string cry, string jingle)
    {
        List<string> told = [];
        Begin(level, seconds: 0.3);
        _level.RegistActions(() => told.Add("won"), () => told.Add("lost"), () => told.Add("decided"));
        Tap(wins ? LevelScript.Winning(level) : LevelScript.Losing(level));

        // Stops at the first callback, which must be the one for the decision, so the times below
        // count from that moment.
        _game.RunUntil(() => told.Count > 0);
        _game.Advance(seconds: 0.5);
        Assert.Equal(animation, Chef);
        Assert.Contains(cry, _game.PlayingSounds);
        // The bar is 258 units high at full progress, so a progress of 0.5 gives 129.
        Assert.Equal(258 * _level.finishProgress, Part<RectTransform>("Bar").SizeDelta.Y, 3);
        // Where no SudsFront is found, the comparison with null gives false, which is what is
        // expected of level 2.
        Assert.Equal(level == 1 && wins, _game.Find("SudsFront")?.GetComponent<Image>()!.Alpha == 1);

        // The outcome is still unreported 2.1 seconds after the decision and must be there at 2.4,
        // which leaves a window of 0.3 seconds.
        _game.Advance(seconds: 1.6);
        Assert.Equal(["decided"], told);
        _game.Advance(seconds: 0.3);
        Assert.Equal(["decided", wins ? "won" : "lost"], told);
        Assert.Contains(jingle, _game.PlayingSounds);
    }

    [Fact]
    public void A_retry_during_the_celebration_takes_it_all_back()
    {
        var isWon = false;
        Begin(1, seconds: 0.3);
        _level.RegistActions(() => isWon = true, null, null);
        Tap(LevelScript.Winning(1));
        _game.RunUntil(() => Chef == "win");
        _game.Advance(seconds: 0.1);

        _level.Retry();
        // Three seconds is longer than the 2.4 within which a win is otherwise reported, so a
        // report that was still pending would show up here.
        _game.Advance(seconds: 3);

        Assert.Equal((false, "idle"), (isWon, Chef));
        Assert.Equal((0, 0), (Part<RectTransform>("Bar").SizeDelta.Y, Part<Image>("SudsBack").Alpha));
    }

    [Fact]
    public void Arriving_liquid_splashes_now_and_then_resting_liquid_never_and_a_retry_splashes_anew()
    {
        Begin(1, seconds: 0.3);
        // The retry stands in the loop's step, so it runs after the checks of an attempt and the
        // second attempt starts from a level that has already splashed.
        for (var attempt = 0; attempt < 2; attempt++, _level.Retry())
        {
            _game.Tap(LevelScript.FireRamp, seconds: 0.5);
            _game.Tap(LevelScript.LeftJar);

            var splashes = SplashTimes(seconds: 7);

            Assert.InRange(splashes.Count, 3, 12);
            Assert.All(splashes.Zip(splashes.Skip(1)), pair => Assert.True(pair.Second - pair.First > 0.28f));
            // By now the liquid has had seven seconds to settle, and a further second must bring
            // no splash.
            Assert.Empty(SplashTimes(seconds: 1));
        }
    }

    [Fact]
    public void A_solid_level_begins_without_a_picture_of_liquid()
    {
        Begin(1, prepare: level => level.collectType = MiniGameFluidController.ECollectType.Solid);

        Assert.False(_level.Transform.Find("Liquid")!.SceneObject.ActiveSelf);
        Assert.Equal(0, Part<RectTransform>("Bar").SizeDelta.Y);
    }

    /// <summary>
    /// CosPi and SinPi take half turns, hence the division by 180. Along(25, 250) is about (226.6,
    /// 105.7).
    /// </summary>
    private static Vector2 Along(float degrees, float distance) =>
        new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180)) * distance;

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.InRange(Vector2.Distance(expected, actual), 0, 0.01f);

    private void Begin(int level, double seconds = 0, Action<MiniGameFluidController>? prepare = null)
    {
        _game.Add<EventSystem>();
        var stage = _game.Load<SceneObject>("MiniGame/PullPin/Stage");
        // Hidden before the stage is copied, so the copy starts with its Hud inactive.
        stage.Transform.Find("Hud")!.SceneObject.SetActive(false);
        _level = _game.Load<SceneObject>($"MiniGame/PullPin/Level{level}")
            .Instantiate(stage.Instantiate().Transform.Find("Canvas"))
            .GetComponent<MiniGameFluidController>()!;
        // Runs before Begin, so that a test can change settings which the level reads as it
        // starts.
        prepare?.Invoke(_level);
        _level.Begin();
        _game.Advance(seconds);
    }

    private void Tap(LevelScript script) => Array.ForEach(script.Taps, tap => _game.Tap(tap.Place, tap.Seconds));

    private T Part<T>(string pathEnd)
        where T : class => _game.Find(pathEnd)!.GetComponent<T>()!;

    /// <summary>The times at which the tub splashes. Each sound is stopped once it is noted.</summary>
    private List<float> SplashTimes(double seconds)
    {
        // Stray drops in the fire have a splash of their own.
        _game.Find("Flames")?.SceneObject.SetActive(false);
        List<float> times = [];
        for (var end = GameTime.Scaled + seconds; GameTime.Scaled < end; _game.Step())
        {
            times.AddRange(_game.PlayingSounds.Where(name => name == "water_move").Select(_ => GameTime.Scaled));
            // Without this, a sound that lasts several frames would be noted again in each of
            // them, and the gaps between splashes would shrink to one frame.
            AudioManager.Instance.StopAllSound();
        }

        return times;
    }
}
