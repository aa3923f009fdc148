using Engine.Drawing;
using SkiaSharp;

namespace Engine.UI;

internal readonly record struct PlacedGraphic(Graphic Graphic, Placement Placement)
{
    /// <summary>
    /// Draws it on a canvas whose origin is the screen's lower left corner, and leaves that canvas changed.
    /// </summary>
    public void Draw(SKCanvas screen)
    {
        var color = Graphic.Color * Placement.Tint;
        var pixelsPerUnit = MathF.Sqrt(MathF.Abs(Placement.ToScreen.GetDeterminant()));
        if (color.A <= 0 || !(pixelsPerUnit > 0))
        {
            return;
        }

        if (Placement.Clip is { } clip)
        {
            screen.ClipRect(clip.ToSkia());
        }

        screen.Concat(Placement.ToScreen.ToSkia());
        Graphic.Draw(new DrawContext(screen, Placement.Rect.ToSkia(), color, Placement.Tint, pixelsPerUnit));
    }
}
