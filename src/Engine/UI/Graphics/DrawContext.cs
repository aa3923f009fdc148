using Engine.Drawing;
using SkiaSharp;

namespace Engine.UI;

/// <summary>What a graphic draws with.</summary>
/// <param name="Canvas">In the graphic's own space, with the pivot at the origin but Y pointing down.</param>
/// <param name="Bounds">The graphic's rectangle in that space.</param>
/// <param name="Color">The graphic's colour times <paramref name="Tint"/>.</param>
/// <param name="Tint">What its parents do to its colours.</param>
/// <param name="PixelsPerUnit">How large a unit of that space is on the screen.</param>
internal readonly record struct DrawContext(SKCanvas Canvas, SKRect Bounds, Color Color, Color Tint, float PixelsPerUnit)
{
    [ThreadStatic]
    private static SKPaint? _paint;

    /// <summary>
    /// Stricter than Skia's own test, which lets a picture that only touches the edge be decoded and uploaded.
    /// </summary>
    public bool IsOutOfSight => !Canvas.DeviceClipBounds.IntersectsWith(SKRectI.Round(Canvas.TotalMatrix.MapRect(Bounds)));

    /// <summary>A plain paint of one colour. It is good until the next paint is asked for.</summary>
    public static SKPaint Fill(Color color)
    {
        var paint = _paint ??= new SKPaint();
        paint.Reset();
        paint.ColorF = color.ToSkia();
        return paint;
    }

    /// <summary>A paint that multiplies a picture by a colour. It is good until the next paint is asked for.</summary>
    public SKPaint Tinting(Color color)
    {
        var paint = Fill(Color.White with { A = color.A });

        // Smoothing the edges of an upright picture would only show the seams between neighbours.
        paint.IsAntialias = Canvas.TotalMatrix.SkewX != 0;
        var opaque = color with { A = 1 };
        if (opaque != Color.White)
        {
            using var filter = SKColorFilter.CreateBlendMode((SKColor)opaque.ToSkia(), SKBlendMode.Modulate);
            paint.ColorFilter = filter;
        }

        return paint;
    }

    /// <summary>Stretches a texture over <paramref name="area"/>, multiplied by the graphic's colour.</summary>
    public void DrawTexture(Texture texture, SKRect area)
    {
        var sampling = texture.Sampling(PixelsPerUnit * area.Width / texture.Width);
        Canvas.DrawImage(texture.Image, area, sampling, Tinting(Color));
    }
}
