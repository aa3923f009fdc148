namespace Engine.Animation;

/// <summary>How far one clip of one <see cref="ClipPlayer"/> has got.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    /// <summary>True while it plays.</summary>
    public bool Enabled { get; internal set; }

    public float Time { get; internal set; }
}
