using System.Collections;
using Engine.Scripting;

namespace Engine;

/// <summary>
/// A running resumable routine. A routine yields null to pause for a frame; a <see cref="WaitForSeconds"/>, a
/// <see cref="WaitCondition"/> or a <see cref="Task"/> to pause on it; or an <see cref="IEnumerator"/> to run that to
/// its end. An exception is logged and ends the routine together with those that it was nested in.
/// </summary>
public sealed class Routine : WaitCondition
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _pausedOn;
    private Deadline _deadline;
    private int _pausedInFrame;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Enter(steps);
    }

    /// <summary>Whether it has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Whether an exception ended it.</summary>
    public bool HasFailed { get; private set; }

    public override bool KeepWaiting => !IsDone;

    internal Behaviour Owner { get; }

    internal void Stop() => IsDone = true;

    internal void Begin(FrameClock time) => Run(time, isFirstStep: true);

    internal void Resume(FrameClock time)
    {
        if (!IsDone && time.Frame > _pausedInFrame)
        {
            Run(time, isFirstStep: false);
        }
    }

    private void Enter(IEnumerator steps) => _stack.Push(ScriptDomain.Adapt(steps));

    private void Run(FrameClock time, bool isFirstStep)
    {
        try
        {
            if (isFirstStep || !IsWaiting(time))
            {
                RunToNextPause(time);
            }
        }
        catch (Exception error)
        {
            Stop();
            HasFailed = true;
            EngineLog.Error(error);
        }
    }

    private bool IsWaiting(FrameClock time) => _pausedOn switch
    {
        WaitForSeconds => !time.HasReached(_deadline),
        WaitCondition condition => condition.KeepWaiting,
        Task task => !task.IsCompleted,
        _ => false,
    };

    private void RunToNextPause(FrameClock time)
    {
        while (!IsDone)
        {
            var steps = _stack.Peek();
            if (!steps.MoveNext())
            {
                _stack.Pop();
                IsDone |= _stack.Count == 0;
                continue;
            }

            _pausedOn = steps.Current;
            if (_pausedOn is IEnumerator nested)
            {
                Enter(nested);
                continue;
            }

            if (_pausedOn is WaitForSeconds wait)
            {
                _deadline = time.After(wait.Seconds, wait.TimeBase);
            }

            _pausedInFrame = time.Frame;
            return;
        }
    }
}
