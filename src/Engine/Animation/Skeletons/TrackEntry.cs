namespace Engine.Animation;

/// <summary>One playing of an animation. It is over for good once another has taken its place.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonAnimation animation, bool loop) => (Animation, Loop) = (animation, loop);

    /// <summary>Raised when the animation reaches its end, which a looping one does again and again.</summary>
    public event TrackEntryCallback? Complete;

    public SkeletonAnimation Animation { get; }

    public bool Loop { get; }

    internal double Elapsed { get; private set; }

    internal float Time => (float)(Loop ? Elapsed % Animation.Duration : Math.Min(Elapsed, Animation.Duration));

    private double EndsReached =>
        Math.Min(Math.Floor((Elapsed + FrameClock.Tolerance) / Animation.Duration), Loop ? double.PositiveInfinity : 1);

    internal void Advance(double delta)
    {
        var before = EndsReached;
        Elapsed += delta;
        if (EndsReached > before)
        {
            Complete?.Invoke(this);
        }
    }
}
