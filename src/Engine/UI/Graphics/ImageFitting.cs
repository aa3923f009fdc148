/*
 * Draws a texture into a graphic's bounds by the chosen fit. A 200 by 100 texture in a 100 by 100
 * square becomes 100 by 50 with Contain, 200 by 100 with Cover.
 */
using Engine.Drawing;
using SkiaSharp;

namespace Engine.UI;

internal static class ImageFitting
{
    public static void Draw(this ImageFit fit, in DrawContext context, Texture texture)
    {
        var size = new SKSize(texture.Width, texture.Height);
        var area = fit switch
        {
            ImageFit.Contain => context.Bounds.AspectFit(size),
            ImageFit.Cover => context.Bounds.AspectFill(size),
            _ => context.Bounds,
        };
        if (fit == ImageFit.Cover)
        {
            // Cover's area can overhang the bounds, so the excess is cut off.
            context.Canvas.ClipRect(context.Bounds);
        }

        if (texture is RenderTexture { UsedArea: { } used })
        {
            // The used area is in texture pixels; at half scale, 100 of them span 50 units.
            var toArea = SKMatrix.CreateScaleTranslation(
                area.Width / size.Width, area.Height / size.Height, area.Left, area.Top);
            context.Canvas.ClipRect(toArea.MapRect(used));
        }

        context.DrawTexture(texture, area);
    }
}
