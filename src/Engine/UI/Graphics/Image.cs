using System.Numerics;
using Engine.Drawing;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Shows a sprite: plain, sliced by a border, or filled to a share of its length. Without one, a flat colour.
/// </summary>
public sealed class Image : Graphic
{
    [Serialized]
    public Sprite? Sprite { get; set; }

    /// <summary>How a sprite without a border is fitted to the rectangle.</summary>
    [Serialized]
    public ImageFit Fit { get; set; }

    /// <summary>
    /// The left, bottom, right and top of the sprite, in its pixels, that keep their size when it is stretched.
    /// </summary>
    [Serialized]
    public Vector4 Border { get; set; }

    /// <summary>The UI units that one pixel of the border takes.</summary>
    [Serialized]
    public float BorderScale { get; set; } = 1;

    /// <summary>The share of it that is shown, from 0 to 1.</summary>
    [Serialized]
    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    [Serialized]
    public FillOrigin FillOrigin { get; set; }

    internal override void Draw(in DrawContext context)
    {
        if (context.IsOutOfSight)
        {
            return;
        }

        if (FillAmount < 1)
        {
            context.Canvas.ClipRect(FilledPart(context.Bounds));
        }

        if (Sprite is null)
        {
            context.Canvas.DrawRect(context.Bounds, DrawContext.Fill(context.Color));
        }
        else if (Sprite.Texture.IsDestroyed)
        {
            return;
        }
        else if (Border != Vector4.Zero)
        {
            DrawSliced(context, Sprite.Texture);
        }
        else
        {
            Fit.Draw(context, Sprite.Texture);
        }
    }

    private void DrawSliced(in DrawContext context, Texture texture)
    {
        var (left, bottom, right, top) = ((int)Border.X, (int)Border.Y, (int)Border.Z, (int)Border.W);
        var middle = new SKRectI(left, top, texture.Width - right, texture.Height - bottom);
        var area = SKMatrix.CreateScale(1 / BorderScale, 1 / BorderScale).MapRect(context.Bounds);
        context.Canvas.Scale(BorderScale);
        context.Canvas.DrawImageNinePatch(
            texture.Image, middle, area, SKFilterMode.Linear, context.Tinting(context.Color));
    }

    private SKRect FilledPart(SKRect all) => FillOrigin switch
    {
        FillOrigin.Left => all with { Right = all.Left + (all.Width * FillAmount) },
        FillOrigin.Right => all with { Left = all.Right - (all.Width * FillAmount) },
        FillOrigin.Top => all with { Bottom = all.Top + (all.Height * FillAmount) },
        _ => all with { Top = all.Bottom - (all.Height * FillAmount) },
    };
}
