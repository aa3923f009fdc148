namespace Engine;

internal sealed class FrameClock(TimeProvider clock)
{
    public const double FixedDelta = 1.0 / 60;

    /// <summary>Sixty steps of 1/60 s add up to a hair less than a second; times this close count as equal.</summary>
    public const double Tolerance = 1e-5;

    // Catching up on every step that a slow frame missed would only make the next frame slower.
    private const int MaxFixedStepsPerFrame = 4;

    private readonly long _startedAt = clock.GetTimestamp();
    private double _scaled;
    private double _unscaled;
    private double _fixedDebt;

    public int Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public double Delta { get; private set; }

    public double UnscaledDelta { get; private set; }

    public double Now(TimeBase timeBase) => timeBase switch
    {
        TimeBase.Scaled => _scaled,
        TimeBase.Unscaled => _unscaled,
        _ => clock.GetElapsedTime(_startedAt).TotalSeconds,
    };

    public Deadline After(double seconds, TimeBase timeBase) => new(Now(timeBase) + seconds, timeBase);

    public bool HasReached(Deadline deadline) => Now(deadline.TimeBase) + Tolerance >= deadline.Time;

    public void Advance(double delta)
    {
        Frame++;
        UnscaledDelta = delta;
        Delta = delta * Scale;
        _unscaled += UnscaledDelta;
        _scaled += Delta;
        _fixedDebt = Math.Min(_fixedDebt + Delta, MaxFixedStepsPerFrame * FixedDelta);
    }

    public bool TakeFixedStep()
    {
        if (_fixedDebt + Tolerance < FixedDelta)
        {
            return false;
        }

        _fixedDebt -= FixedDelta;
        return true;
    }
}
