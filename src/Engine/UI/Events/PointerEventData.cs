using System.Numerics;

namespace Engine.UI;

/// <summary>One finger, from its press to its release. Positions are in pixels from the screen's lower left.</summary>
public sealed class PointerEventData(EventSystem? eventSystem)
{
    public EventSystem? EventSystem => eventSystem;

    public int FingerId { get; init; }

    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; init; }

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>For a wheel event, the notches; +Y is away from the user.</summary>
    public Vector2 Wheel { get; init; }

    public bool IsDragging { get; internal set; }
}
