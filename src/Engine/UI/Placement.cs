using System.Numerics;

namespace Engine.UI;

/// <summary>Where an object of a UI is, and what it has from its parents.</summary>
/// <param name="ToScreen">From its own space to pixels from the screen's lower left.</param>
/// <param name="Rect">Its rectangle in its own space.</param>
/// <param name="Tint">Multiplies the colours of its graphics.</param>
/// <param name="Clip">The part of the screen outside which it is neither seen nor touched.</param>
/// <param name="TakesInput">Whether raycasts can hit it.</param>
internal readonly record struct Placement(Matrix3x2 ToScreen, Rect Rect, Color Tint, Rect? Clip, bool TakesInput)
{
    /// <summary>The upright rectangle of the screen that holds it.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var across = Vector2.Abs(Vector2.TransformNormal(Rect.Size with { Y = 0 }, ToScreen));
            var up = Vector2.Abs(Vector2.TransformNormal(Rect.Size with { X = 0 }, ToScreen));
            return new Rect(Vector2.Transform(Rect.Center, ToScreen) - ((across + up) / 2), across + up);
        }
    }

    public bool IsClippedAway => Clip is { } clip && clip.Intersect(ScreenBounds) is { Width: < 0 } or { Height: < 0 };

    public bool Contains(Vector2 screenPoint) =>
        Clip?.Contains(screenPoint) != false
        && Matrix3x2.Invert(ToScreen, out var toLocal)
        && Rect.Contains(Vector2.Transform(screenPoint, toLocal));
}
