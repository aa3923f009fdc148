using System.Numerics;

namespace Engine;

/// <summary>The pointer input of this frame.</summary>
public static class Input
{
    /// <summary>The fingers on the screen, and those that left it in this frame, oldest first.</summary>
    public static IReadOnlyList<Touch> Touches =>
        App.Current.Input.Captures > 0 ? Array.Empty<Touch>() : App.Current.Input.Touches;

    /// <summary>Where the primary pointer was last seen, in pixels from the lower left.</summary>
    public static Vector2 MousePosition => App.Current.Input.MousePosition;

    /// <summary>The wheel's notches in this frame; +Y is away from the user.</summary>
    public static Vector2 Wheel => App.Current.Input.Wheel;
}
