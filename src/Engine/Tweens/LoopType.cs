namespace Engine.Tweens;

public enum LoopType
{
    /// <summary>Each loop begins at the start value again.</summary>
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    Yoyo,
}
