namespace Engine;

/// <summary>The pending waits of <see cref="MainLoop"/>, which end in the order in which they began.</summary>
internal sealed class WaitList
{
    private readonly List<Wait> _waits = [];

    /// <summary>The task gives true when the condition ended the wait, false when the deadline did.</summary>
    public Task<bool> Add(int firstFrame, Deadline deadline, Func<bool>? condition)
    {
        var wait = new Wait(firstFrame, deadline, condition);
        _waits.Add(wait);
        return wait.Task;
    }

    public void Resume(FrameClock time)
    {
        // Ending a wait runs its awaiter here and now, and that may add more waits.
        for (var i = 0; i < _waits.Count; i++)
        {
            _waits[i].Test(time);
        }

        _waits.RemoveAll(static wait => wait.Task.IsCompleted);
    }

    private sealed class Wait(int firstFrame, Deadline deadline, Func<bool>? condition) : TaskCompletionSource<bool>
    {
        public void Test(FrameClock time)
        {
            if (time.Frame < firstFrame)
            {
                return;
            }

            try
            {
                var met = condition?.Invoke() ?? false;
                if (met || time.HasReached(deadline))
                {
                    SetResult(met);
                }
            }
            catch (Exception error)
            {
                SetException(error);
            }
        }
    }
}
