/*
 * Draws an SVG onto a surface of its own size in whole pixels and encodes that as PNG. The size is
 * checked before the surface is made, so a drawing with no usable size, or too large for the game,
 * ends in a BuildException.
 */
using System.Xml;
using Engine.Drawing;
using SkiaSharp;
using Svg.Skia;

namespace ContentBuilder;

internal static class SvgImporter
{
    /// <summary>A PNG of as many pixels as the drawing's width and height say.</summary>
    public static byte[] Rasterise(string path)
    {
        using var svg = new SKSvg();
        try
        {
            svg.Load(path);
        }
        catch (XmlException error)
        {
            throw new BuildException($"{path} is not SVG: {error.Message}", error);
        }

        // At least 1 each way, so that the rounding below can't give a side of zero pixels.
        if (svg.Picture is not { CullRect: { Width: >= 1, Height: >= 1 } bounds } picture)
        {
            throw new BuildException($"{path} needs a width and a height.");
        }

        // Halves round to the even neighbour: 100.5 becomes 100 and 101.5 becomes 102.
        var size = new SKImageInfo((int)MathF.Round(bounds.Width), (int)MathF.Round(bounds.Height));
        if (Math.Max(size.Width, size.Height) > Texture.MaxSide)
        {
            throw new BuildException($"{path} is too large: the game takes up to {Texture.MaxSide} pixels a side.");
        }

        using var surface = SKSurface.Create(size);
        surface.Canvas.DrawPicture(picture);

        // A backdrop that says it is opaque is drawn without blending.
        using var pixels = surface.PeekPixels();
        using var typed = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : pixels.AlphaType);
        using var png = typed.Encode(SKEncodedImageFormat.Png, 100)!;
        return png.ToArray();
    }
}
