using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Calls the enabled behaviours, in the order in which they started.</summary>
internal sealed class BehaviourScheduler
{
    private readonly Queue<Behaviour> _enlisting = new();
    private readonly Dictionary<FramePhase, List<Behaviour>> _lists = new()
    {
        [FramePhase.FixedUpdate] = [],
        [FramePhase.Update] = [],
        [FramePhase.LateUpdate] = [],
    };

    /// <summary>A behaviour that has just been enabled joins the loop at the start of the next frame.</summary>
    public void Enlist(Behaviour behaviour) => _enlisting.Enqueue(behaviour);

    public void RunStarts()
    {
        while (_enlisting.TryDequeue(out var behaviour))
        {
            if (!behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            if (!behaviour.HasStarted)
            {
                behaviour.RunStart();
            }

            var missing = behaviour.FramePhases & ~behaviour.ListedIn;
            behaviour.ListedIn |= missing;
            foreach (var (phase, list) in _lists)
            {
                if ((missing & phase) != 0)
                {
                    list.Add(behaviour);
                }
            }
        }
    }

    public void Run(FramePhase phase)
    {
        // Nothing joins a list during a phase, so it can be closed up while it is walked.
        var list = _lists[phase];
        var behaviours = CollectionsMarshal.AsSpan(list);
        var kept = 0;
        foreach (var behaviour in behaviours)
        {
            if (!behaviour.IsActiveAndEnabled)
            {
                behaviour.ListedIn &= ~phase;
                continue;
            }

            behaviours[kept++] = behaviour;
            try
            {
                behaviour.Run(phase);
            }
            catch (Exception error)
            {
                EngineLog.Error(error);
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }
}
