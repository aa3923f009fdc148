namespace Engine.Tweens;

/// <summary>How a tween's value moves over its time: slowly at the start (in), at the end (out) or both.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
    OutCubic,

    /// <summary>Draws back before it goes.</summary>
    InBack,

    /// <summary>Overshoots, then settles.</summary>
    OutBack,
}
