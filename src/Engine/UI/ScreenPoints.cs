using System.Numerics;

namespace Engine.UI;

public static class ScreenPoints
{
    /// <summary>A point of the screen, in pixels from the lower left, in the space of an object on a canvas.</summary>
    public static Vector2 ScreenToLocal(this Transform target, Vector2 screen) =>
        target.InverseTransformPoint(Canvas.RootOf(target)?.ScreenToWorld(screen) ?? new Vector3(screen, 0)).AsVector2();
}
