/*
 * Pins down the frame in which waits end, both for routines started on a Host and for tasks handed
 * out by MainLoop. Yielding is the shared probe: it appends GameTime.Frame to _frames after each
 * wait, so that list tells when, or whether, a routine went on. The tests move time themselves by
 * stepping _game, a sixtieth of a second per step unless a frameTime is given.
 */
using System.Collections;

namespace Tests;

public sealed class WaitingTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<int> _frames = [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(TimeBase.Scaled, 1, 60)]
    [InlineData(TimeBase.Scaled, 0.5, 120)]
    [InlineData(TimeBase.Unscaled, 0, 60)]
    [InlineData(TimeBase.Real, 0, 60)]
    public void A_second_ends_on_the_very_frame_that_completes_it(TimeBase timeBase, float scale, int frames)
    {
        // A clock that already stands at a thousand seconds has coarser float rounding, which
        // could end a one-second wait a frame early or late.
        _game.Advance(1000.5, frameTime: 0.1);
        GameTime.Scale = scale;
        var delay = MainLoop.Delay(1, timeBase);
        var routine = _game.Add<Host>().StartRoutine(Yielding(new WaitForSeconds(1, timeBase)));

        _game.Step(frames - 1);
        Assert.False(delay.IsCompleted || routine.IsDone);
        _game.Step();
        Assert.True(delay.IsCompleted && routine.IsDone);
    }

    [Fact]
    public void A_routine_waits_on_frames_nested_routines_conditions_and_tasks()
    {
        // The empty routine costs no frame, so it shares frame 1 with the null before it. The
        // nested one notes 2 itself, then the outer notes 2 as well. DelayFrames(8) is created in
        // frame 0 with the other arguments, so it ends in frame 8, not eight frames after the 5.
        _game.Add<Host>().StartRoutine(Yielding(
            null, Yielding(), Yielding(new object?[] { null }), new WaitUntil(() => GameTime.Frame == 5), MainLoop.DelayFrames(8)));

        _game.Step(10);

        Assert.Equal([1, 1, 2, 2, 5, 8], _frames);
    }

    [Fact]
    public void A_routine_ends_with_an_error_in_it_a_stop_or_its_objects_deactivation()
    {
        var host = _game.Add<Host>();
        var failed = host.StartRoutine(
            Yielding(Yielding(new WaitUntil(() => throw new InvalidOperationException("broken")))));
        var stopped = host.StartRoutine(Yielding(new WaitForSeconds(0.1f)));
        var cutOff = host.StartRoutine(Yielding(new WaitForSeconds(1)));

        host.StopRoutine(stopped);
        host.Enabled = false;
        _game.Advance(0.5);
        Assert.True(failed.IsDone && !cutOff.IsDone);
        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        // By now 1.5 seconds have passed, more than the wait of cutOff, so an empty _frames shows
        // that reactivating the object does not resume it.
        _game.Advance(1);

        Assert.Empty(_frames);
        Assert.Contains("broken", Assert.Single(_game.Errors));
    }

    [Fact]
    public void An_await_comes_back_to_the_main_thread_and_an_unawaited_failure_is_logged()
    {
        Work().Forget();

        _game.RunUntil(() => _game.Errors.Count > 0);

        Assert.Contains("pool: False, then: True", Assert.Single(_game.Errors));

        static async Task Work()
        {
            // Task.Run reads the flag on a pool thread, and the line after the await reads it
            // again, so the message of the exception carries both answers to the log.
            var onPool = await Task.Run(() => App.Current.IsMainThread);
            throw new InvalidOperationException($"pool: {onPool}, then: {App.Current.IsMainThread}");
        }
    }

    [Fact]
    public void A_bounded_wait_says_whether_its_condition_came_true()
    {
        _game.Step();
        // Both waits start in frame 1 and run side by side. The second gives up after 60 frames,
        // in frame 61, however long the first took.
        var (met, missed) = (MainLoop.WaitUntil(() => GameTime.Frame == 10, 1), MainLoop.WaitUntil(() => false, 1));

        Assert.True(_game.RunUntil(met));
        Assert.False(_game.RunUntil(missed));
        Assert.Equal(61, GameTime.Frame);
    }

    /// <summary>Yields each in turn, and notes the frame in which it goes on.</summary>
    private IEnumerator Yielding(params object?[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            _frames.Add(GameTime.Frame);
        }
    }

    private sealed class Host : Behaviour;
}
