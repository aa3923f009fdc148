using Microsoft.Extensions.Time.Testing;

namespace Tests;

/// <summary>The clock that a test steps. It also tells of each wait that is begun on it.</summary>
internal sealed class SteppedClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    /// <summary>Raised with the length of the wait, on the thread that begins it.</summary>
    public event Action<TimeSpan>? WaitBegun;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        WaitBegun?.Invoke(dueTime);
        return base.CreateTimer(callback, state, dueTime, period);
    }
}
