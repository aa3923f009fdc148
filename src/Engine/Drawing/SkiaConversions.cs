using System.Numerics;
using SkiaSharp;

namespace Engine.Drawing;

internal static class SkiaConversions
{
    public static SKColorF ToSkia(this Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>The same rectangle in a space whose Y points down.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    /// <summary>The same mapping between spaces whose Y points down.</summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1);
}
