/*
 * Checks the timing of tweens, sequences and the helpers built on them. Tweens made by To drive
 * the shared _value and count their ends in _completions, while the tests advance the game by
 * chosen frame times. Most expected numbers follow from the default ease, which has covered 0.75
 * of the way at half time. A tween reads its starting value through its getter, so what _value
 * holds when it begins matters.
 */
using System.Numerics;
using Engine.Tweens;
using Qorm;

namespace Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestGame _game = new();
    private float _value;
    private int _completions;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Restart shows 0 at one second, because the end of the first loop is already the start of the
    /// second. Yoyo runs back from 10 and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Restart, new float[] { 7.5f, 10, 10, 10, 10 })]
    [InlineData(2, LoopType.Restart, new float[] { 7.5f, 0, 7.5f, 10, 10 })]
    [InlineData(2, LoopType.Yoyo, new float[] { 7.5f, 10, 7.5f, 0, 0 })]
    public void A_tween_eases_out_through_its_loops_and_completes_once(int loops, LoopType type, float[] everyHalfSecond)
    {
        To(10, seconds: 1).SetLoops(loops, type);

        Assert.Equal(everyHalfSecond, Sample(5, seconds: 0.5));
        Assert.Equal(1, _completions);
    }

    [Theory]
    [InlineData(false, 7.5f, 0)]
    [InlineData(true, 10, 1)]
    public void A_kill_stops_it_where_it_is_or_at_its_end(bool complete, float value, int completions)
    {
        var tween = To(10, seconds: 1);
        _game.Step(frameTime: 0.5);

        tween.Kill(complete);
        _game.Advance(1);

        Assert.Equal((value, completions), (_value, _completions));
    }

    /// <summary>
    /// At two seconds the value is 7, halfway from 10 to 4. Had the second tween read its start
    /// when it was made, it would have begun at 0 and shown 2.
    /// </summary>
    [Fact]
    public void Each_tween_of_a_sequence_starts_from_where_the_one_before_ended()
    {
        List<float> atCallback = [];
        Tween.Sequence()
            .Append(To(10, seconds: 1).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => atCallback.Add(_value))
            .Append(To(4, seconds: 1).SetEase(Ease.Linear));

        Assert.Equal([5, 10, 10, 7, 4, 4], Sample(6, seconds: 0.5));
        Assert.Equal([10], atCallback);
        Assert.Equal(2, _completions);
    }

    /// <summary>
    /// A loop is one second of waiting and one of movement. The first frame stops at 1.5 s, in the
    /// movement. The second reaches 2.5 s, or 3.5 s for Yoyo, which runs backwards there; both lie
    /// half a second into the wait, where the value has to be 0 again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void A_looping_sequence_takes_back_the_tweens_that_it_returns_to_before(LoopType type)
    {
        Tween.Sequence().AppendInterval(1).Append(To(10, seconds: 1)).SetLoops(2, type);

        _game.Step(frameTime: 1.5);
        _game.Step(frameTime: type == LoopType.Yoyo ? 2 : 1);

        Assert.Equal(0, _value);
    }

    /// <summary>
    /// Both callbacks call Kill while the sequence is already ending. The two completions are one
    /// for the inner tween and one for the sequence.
    /// </summary>
    [Fact]
    public void A_tween_that_its_own_callback_completes_ends_once()
    {
        var sequence = Tween.Sequence();
        sequence.AppendCallback(() => sequence.Kill(complete: true)).Append(To(10, seconds: 1)).OnComplete(() =>
        {
            _completions++;
            sequence.Kill(complete: true);
        });

        _game.Step();

        Assert.Equal((10, 2, false), (_value, _completions, sequence.IsActive));
    }

    /// <summary>
    /// One frame of 5 s covers the whole sequence: to 10, to 4, then doubled to 8. The failing
    /// tween logs one error in two frames, so it is dropped after its first throw.
    /// </summary>
    [Fact]
    public void A_long_frame_skips_nothing_of_a_sequence_and_a_failing_tween_stops_only_itself()
    {
        Tween.To(() => 0, (float _) => throw new InvalidOperationException("broken"), 1, 100);
        Tween.Sequence().Append(To(10, 1)).Append(To(4, 1)).AppendCallback(() => _value *= 2);

        _game.Step(frames: 2, frameTime: 5);

        Assert.Equal((8, 2), (_value, _completions));
        Assert.Single(_game.Errors);
    }

    /// <summary>
    /// The first tween is at 7.5 when the second replaces it. Three quarters of the way from there
    /// to -2.5 is exactly 0, and the value stays there once the owner is gone.
    /// </summary>
    [Fact]
    public void An_object_keeps_only_its_newest_tween_and_takes_that_with_it()
    {
        var owner = new SceneObject();
        SingleTween.Get(owner).ShowAni(To(10, 1));
        _game.Step(frameTime: 0.5);
        SingleTween.Get(owner).ShowAni(To(-2.5f, 1));
        _game.Step(frameTime: 0.5);

        owner.DestroyNow();
        _game.Advance(1);

        Assert.Equal((0, 0), (_value, _completions));
    }

    [Fact]
    public void A_pop_up_grows_from_nothing_and_its_wait_ends_even_if_the_tween_is_replaced()
    {
        _game.Step();
        var panel = new SceneObject().Transform;

        var begin = PopUIAni.Begin(panel);
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        _game.Advance(0.1);
        Assert.Equal(0.75, panel.LocalScale.X, precision: 3);

        var end = PopUIAni.End(panel);
        _game.Advance(0.1);
        // Whoever waits for the opening must not hang when the closing takes over its tween.
        Assert.True(begin.IsCompleted && !end.IsCompleted);
        _game.RunUntil(end);
        Assert.Equal(Vector3.Zero, panel.LocalScale);
    }

    private Tween To(float end, float seconds) =>
        Tween.To(() => _value, value => _value = value, end, seconds).OnComplete(() => _completions++);

    /// <summary>
    /// Each element runs one frame and then reads the value, so the array is a record over time.
    /// </summary>
    private float[] Sample(int count, double seconds) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        _game.Step(frameTime: seconds);
        return _value;
    })];
}
