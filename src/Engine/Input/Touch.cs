using System.Numerics;

namespace Engine;

/// <summary>One finger in one frame. Its position is in pixels from the screen's lower left corner.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase)
{
    /// <summary>The finger that the mouse stands for while its button is down.</summary>
    public const int MouseFingerId = 0;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
