/*
 * Gives scripts static access to a scroll view, with setters that take x and y as separate floats.
 * It keeps no state: each call reads or writes the view it is given, which must not be null.
 */
using System.Numerics;
using Engine.UI;

namespace Kelmora;

[ScriptApi]
public static class ScrollRectUtils
{
    public static RectTransform? GetViewport(ScrollView sr) => sr.Viewport;

    public static RectTransform? GetContentRect(ScrollView sr) => sr.Content;

    public static Vector2 GetNormalizedPos(ScrollView sr) => sr.NormalizedPosition;

    public static float GetNormalizedPosX(ScrollView sr) => sr.NormalizedPosition.X;

    public static float GetNormalizedPoxY(ScrollView sr) => sr.NormalizedPosition.Y;

    /// <summary>
    /// Replaces both components, so to move along one axis pass the other's current value back in.
    /// </summary>
    public static void SetNormalizedPox(ScrollView sr, float x, float y) => sr.NormalizedPosition = new Vector2(x, y);

    public static float GetVelocityX(ScrollView sr) => sr.Velocity.X;

    public static float GetVelocityY(ScrollView sr) => sr.Velocity.Y;

    public static void SetVelocity(ScrollView sr, float x, float y) => sr.Velocity = new Vector2(x, y);

    public static bool IsHorizontal(ScrollView sr) => sr.Horizontal;

    public static bool IsVertical(ScrollView sr) => sr.Vertical;

    /// <summary>
    /// Null when the view has no vertical scroll bar.
    /// </summary>
    public static RectTransform? GetVerticalScrollBarRect(ScrollView sr) => sr.VerticalScrollbar?.RectTransform();
}
