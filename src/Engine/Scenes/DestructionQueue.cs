namespace Engine;

internal sealed class DestructionQueue
{
    private readonly List<(EngineObject Target, Deadline Deadline)> _doomed = [];

    public void Add(EngineObject target, Deadline deadline) => _doomed.Add((target, deadline));

    public void Flush(FrameClock time)
    {
        // A destroy callback may doom more objects; those go in the same frame.
        for (var i = 0; i < _doomed.Count; i++)
        {
            if (time.HasReached(_doomed[i].Deadline))
            {
                _doomed[i].Target.DestroyNow();
            }
        }

        _doomed.RemoveAll(static entry => entry.Target.IsDestroyed);
    }
}
