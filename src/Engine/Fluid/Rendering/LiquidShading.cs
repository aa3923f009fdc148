using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Fluid;

/// <summary>
/// Colours a thickness field at its own small size: pale where it faces up, and richer the deeper it gets.
/// </summary>
internal sealed class LiquidShading
{
    /// <summary>The thickness that an opacity of 1 stands for in the image.</summary>
    public const float FullThickness = 8;

    // In pixels: how far down the light fades, and how far sideways a shadow spreads.
    private const float LightReach = 70;
    private const float ShadowSpread = 24;

    private const float ShallowPallor = 0.22f;
    private const float SurfaceSheen = 0.14f;

    // Ripples in the thickness beyond this are inside the liquid, and catch no light.
    private const float SurfaceThickness = 5.5f;

    private float[] _depth = [];
    private uint[] _pixels = [];

    /// <summary>
    /// An image of the field's area, whose opacity is not one but the thickness. The caller disposes it.
    /// </summary>
    public SKImage Shade(ThicknessField field, List<SKRectI> strips, int pixelsPerTexel)
    {
        var (width, height) = (field.Area.Width, field.Area.Height);
        var texels = field.Texels;
        var depth = MeasureDepth(texels, width, pixelsPerTexel);
        var pixels = Scratch.Cleared(ref _pixels, texels.Length);
        foreach (var strip in strips)
        {
            for (var y = strip.Top; y < strip.Bottom; y++)
            {
                for (var i = (y * width) + strip.Left; i < (y * width) + strip.Right; i++)
                {
                    var above = y >= 2 ? texels[i - (2 * width)].W : 0;
                    pixels[i] = texels[i].W > 0 ? Shade(texels[i], above, depth[i]) : 0;
                }
            }
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels));
    }

    private static uint Shade(Vector4 texel, float thicknessAbove, float depth)
    {
        var color = texel / texel.W;
        var deep = color * Vector4.Lerp(color, Vector4.One, 0.45f) * 0.95f;
        var shaded = Vector4.Lerp(Vector4.Lerp(color, Vector4.One, ShallowPallor), deep, depth);
        var facingUp = float.MaxNative(float.MinNative(texel.W, SurfaceThickness) - thicknessAbove, 0);
        shaded = Vector4.Lerp(shaded, Vector4.One, facingUp * SurfaceSheen) with { W = texel.W / FullThickness };
        var bytes = Vector4.ClampNative(shaded, Vector4.Zero, Vector4.One) * 255;
        return (uint)bytes.X | ((uint)bytes.Y << 8) | ((uint)bytes.Z << 16) | ((uint)bytes.W << 24);
    }

    /// <summary>For each texel, from 0 to 1, how much liquid lies over it.</summary>
    private Span<float> MeasureDepth(ReadOnlySpan<Vector4> texels, int width, int pixelsPerTexel)
    {
        var depth = Scratch.Cleared(ref _depth, texels.Length);
        var (down, sideways) = (MathF.Min(pixelsPerTexel / LightReach, 1), MathF.Min(pixelsPerTexel / ShadowSpread, 1));
        for (var i = width; i < depth.Length; i++)
        {
            var cover = float.MinNative(texels[i].W * (2 / FullThickness), 1);
            depth[i] = depth[i - width] + ((cover - depth[i - width]) * down);
        }

        // Column by column across all rows at once, so that no step waits for the one before.
        for (var x = 1; x < width; x++)
        {
            Spread(depth, x, from: -1);
        }

        for (var x = width - 2; x >= 0; x--)
        {
            Spread(depth, x, from: 1);
        }

        return depth;

        void Spread(Span<float> values, int column, int from)
        {
            for (var i = column; i < values.Length; i += width)
            {
                values[i] = values[i + from] + ((values[i] - values[i + from]) * sideways);
            }
        }
    }
}
