/*
 * Runs a routine to its first pause when it is started, then gives it one chance per Resume to go
 * on. Stopping only marks a routine; the list shrinks only at the end of Resume, so running
 * routines can stop others safely.
 */
using System.Collections;

namespace Engine;

internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Behaviour owner, IEnumerator steps, FrameClock time)
    {
        var routine = new Routine(owner, steps);

        // Listed before its first step, since that step may already stop its owner's routines.
        _routines.Add(routine);
        routine.Begin(time);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void Resume(FrameClock time)
    {
        // Indexed because a resumed routine may start others, which would break an enumerator.
        for (var i = 0; i < _routines.Count; i++)
        {
            _routines[i].Resume(time);
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
