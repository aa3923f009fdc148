namespace Engine.Animation;

/// <summary>What a skeleton is playing. It has a single track, track 0.</summary>
public sealed class SkeletonState
{
    // A new animation takes over gradually, or the limbs would jump.
    private const double BlendSeconds = 0.15;

    private Pose _pose;
    private Pose _blendFrom;
    private bool _blends;

    internal SkeletonState(SkeletonData data) => (Data, _pose, _blendFrom) = (data, new Pose(data), new Pose(data));

    public SkeletonData Data { get; }

    /// <summary>The entry that was set last. One that does not loop stays, and holds its last pose.</summary>
    public TrackEntry? Current { get; private set; }

    /// <summary>Plays an animation in place of the current one, whose completion is then never raised.</summary>
    /// <exception cref="ArgumentException">The skeleton has no such animation.</exception>
    public TrackEntry SetAnimation(string name, bool loop)
    {
        var animation = Data.FindAnimation(name) ?? throw new ArgumentException($"{Data} has no animation \"{name}\".");
        (_blendFrom, _pose) = (Evaluate(), _blendFrom);
        _blends = Current is not null;
        return Current = new TrackEntry(animation, loop);
    }

    internal Pose Evaluate()
    {
        _pose.Rest();
        Current?.Animation.Apply(_pose, Current.Time);
        if (_blends && Current is { Elapsed: < BlendSeconds and var elapsed })
        {
            _pose.MoveTowards(_blendFrom, (float)(1 - (elapsed / BlendSeconds)));
        }

        return _pose;
    }
}
