/*
 * Covers animation from the single curve up to a page's opening clip. The Slide clip is shared:
 * Page embeds it in a ClipPlayer for the wrapper tests, and the last test gives it to an
 * AnimatorFiller. Game time is stepped by hand, so values and the ends of waits can be checked at
 * exact moments of the one-second clip.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;
using Qorm.AniPlayWrapper;
using Qorm.UI;

namespace Tests;

public sealed class ClipAnimationTests
{
    /// <summary>
    /// X goes from 10 to 30 in one second and the child's alpha from 0 to 1 in half of that. The
    /// third curve aims at a child that Page lacks, which must not stop the others.
    /// </summary>
    private const string Slide = """
        { "name": "slide", "curves": [
          { "property": "X", "keys": [{ "time": 0, "value": 10 }, { "time": 1, "value": 30 }] },
          { "path": "Face", "property": "Alpha", "keys": [{ "time": 0, "value": 0 }, { "time": 0.5, "value": 1 }] },
          { "path": "Missing", "property": "Scale", "keys": [{ "time": 0, "value": 2 }] }] }
        """;

    private const string Page = $$"""
        { "name": "Page", "rect": {},
          "components": [{ "type": "ClipPlayer", "clips": [{{Slide}}] }],
          "children": [{ "name": "Face", "rect": {}, "components": [{ "type": "Image" }] }] }
        """;

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1.5, 3)]
    [InlineData(2.5, 3.375)]
    [InlineData(9, 0)]
    public void A_curve_runs_straight_unless_given_slopes_and_is_flat_beyond_its_ends(float time, float value)
    {
        // Between 1 and 2 the line is straight, so 1.5 gives 3. Between 2 and 4 both slopes are 0,
        // which makes an S-shaped cubic: 2.5 is a quarter of the way, where 3/16 - 2/64 = 0.15625
        // of the drop of 4 is done, leaving 3.375.
        var curve = new AnimationCurve
        {
            Keys = [new() { Time = 1, Value = 2 }, new() { Time = 2, Value = 4, OutSlope = 0 }, new() { Time = 4, Value = 0, InSlope = 0 }],
        };

        Assert.Equal(value, curve.Evaluate(time));
    }

    [Fact]
    public void A_clip_moves_its_objects_and_a_routine_can_wait_for_its_end()
    {
        using var game = new TestGame();
        var (page, wrapper) = (game.Spawn(Page), AnimationPlayerWrapper.Instance);

        Assert.True(wrapper.PlayAnimation(page, "slide"));
        var wait = wrapper.StartRoutine(wrapper.WaitAnimationStateEnd(page, "slide"));
        // After a quarter of the clip X is 10 + 20 * 0.25 = 15, and the alpha is halfway through
        // its shorter curve.
        game.Step(frameTime: 0.25);
        Assert.Equal(
            (15, 0.5f, false),
            (page.Transform.GetAnchorPosition().X, page.GetComponentInChildren<Image>()!.Alpha, wait.IsDone));

        game.Advance(0.75);
        Assert.Equal((new Vector2(30, 0), true), (page.Transform.GetAnchorPosition(), wait.IsDone));

        wrapper.PlayAnimation(page, "slide");
        wait = wrapper.StartRoutine(wrapper.WaitAnimationStateEnd(page, "slide"));
        // Destroying the page in mid-clip must end the wait, or the routine would hang for good.
        page.DestroyNow();
        game.Step();
        Assert.True(wait.IsDone);
    }

    [Fact]
    public void Whatever_keeps_a_clip_from_playing_is_one_error_line()
    {
        using var game = new TestGame();
        var (page, hidden) = (game.Spawn(Page), game.Spawn(Page));
        hidden.SetActive(false);
        (SceneObject? Host, string Clip)[] requests =
            [(null, "slide"), (page, ""), (new SceneObject("Bare"), "slide"), (page, "spin"), (hidden, "slide")];

        // Calls PlayAnimation for all five requests, since the search stops early just for a true
        // result. Their order fixes the order of the errors below.
        Assert.DoesNotContain(requests, request => AnimationPlayerWrapper.Instance.PlayAnimation(request.Host, request.Clip));

        const string Prefix = "AnimationPlayerWrapper.PlayAnimation AnimationOperation ";
        Assert.Equal(
            [
                Prefix + "failed: SceneObject is null. Animation: slide",
                Prefix + "failed: Animation name is null or empty. SceneObject: Page",
                Prefix + "slide Bare failed: Animation component is null",
                Prefix + "spin Page failed: Animation clip not found",
                "PlayAnimation slide Page failed: call failed",
            ],
            game.Errors);
    }

    [Fact]
    public void A_page_replays_its_begin_clip_from_the_start_and_needs_no_end_clip()
    {
        using var game = new TestGame();
        var page = game.Spawn($$"""
            { "name": "Page", "rect": {}, "components": [{ "type": "AnimatorFiller", "_beginAniClip": {{Slide}} }] }
            """);
        // There is no ClipPlayer on this page, so the clip fails with one error, yet the returned
        // task still completes and a caller that awaits it goes on.
        game.RunUntil(page.GetComponent<AnimatorFiller>()!.PlayBeginAni());
        Assert.StartsWith("Page Page Create Animation Play Failed, Exception = ", Assert.Single(game.Errors));

        var filler = AnimatorFiller.Get(page)!;
        var first = filler.PlayBeginAni();
        game.Advance(0.5);
        // Restarts the clip at 0.5 seconds, which moves its end from 1.0 to 1.5. At 1.4 neither
        // task may be done, and at 1.5 the second must be.
        var second = filler.PlayBeginAni();
        game.Advance(0.9);
        Assert.False(first.IsCompleted || second.IsCompleted);
        game.Advance(0.1);

        // The page has no end clip, so PlayEndAni hands back a task that is already complete.
        Assert.True(second.IsCompleted && filler.PlayEndAni().IsCompleted);
        Assert.Null(AnimatorFiller.Get(new SceneObject()));
    }
}
