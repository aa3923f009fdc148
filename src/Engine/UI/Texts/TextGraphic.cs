/*
 * Lays out text for its rectangle and draws it as up to three layers. Draw, TextSize and Layout
 * all go through LayOut, which builds a request from the current properties and replaces the
 * cached layout only when that request differs, so the setters have nothing to invalidate.
 * Subclasses supply the outline and shadow through GetEffect.
 */
using System.Numerics;
using Engine.Drawing;
using SkiaSharp;

namespace Engine.UI;

/// <summary>Shaped and wrapped text, in any script. Unlike other graphics it takes no touches unless told to.</summary>
public abstract class TextGraphic : Graphic
{
    private TextLayout? _layout;

    private protected TextGraphic() => RaycastTarget = false;

    [Serialized]
    public string Content { get; set; } = "";

    /// <summary>Null is the system's sans-serif.</summary>
    [Serialized]
    public FontAsset? Font { get; set; }

    [Serialized]
    public float FontSize { get; set; } = 32;

    /// <summary>When above 0, the text shrinks as far as this size to fit its rectangle.</summary>
    [Serialized]
    public float MinFontSize { get; set; }

    [Serialized]
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    [Serialized]
    public bool Wrap { get; set; } = true;

    /// <summary>The room that the text takes as it is laid out in its rectangle.</summary>
    public Vector2 TextSize => Layout.Extent;

    internal TextLayout Layout => LayOut(RectTransform.Rect.Size);

    internal sealed override void Draw(in DrawContext context)
    {
        if (LayOut(new Vector2(context.Bounds.Width, context.Bounds.Height)) is not { Blob: { } blob } layout)
        {
            return;
        }

        var effect = GetEffect(layout.FontSize);
        var (canvas, origin) = (context.Canvas, context.Bounds.Location);
        // The effects take the parents' tint and the text's final alpha but not the text's colour,
        // so a black outline stays black under red text and fades with it.
        var effectTint = context.Tint with { A = context.Color.A };
        // Painted from back to front. The shadow is as wide as the outline, so it matches the
        // outlined shape.
        DrawLayer(effect.ShadowColor * effectTint, effect.OutlineWidth, effect.ShadowOffset);
        DrawLayer(effect.OutlineColor * effectTint, effect.OutlineWidth, Vector2.Zero);
        DrawLayer(context.Color, spread: 0, Vector2.Zero);

        void DrawLayer(Color color, float spread, Vector2 offset)
        {
            if (color.A > 0)
            {
                var paint = DrawContext.Fill(color);
                paint.IsAntialias = true;
                // A stroke is centred on the glyph's edge, so a spread of 2 needs a stroke of 4 to
                // reach 2 units outwards.
                paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
                (paint.StrokeWidth, paint.StrokeJoin) = (2 * spread, SKStrokeJoin.Round);
                canvas.DrawText(blob, origin.X + offset.X, origin.Y - offset.Y, paint);
            }
        }
    }

    protected override void OnDestroy()
    {
        _layout?.Dispose();
        _layout = null;
    }

    private protected abstract TextEffect GetEffect(float fontSize);

    private TextLayout LayOut(Vector2 box)
    {
        // The enum's number encodes a 3 by 3 grid: 5 gives column 2 and row 1, hence (1, 0.5).
        var alignment = new Vector2((int)Alignment % 3, (int)Alignment / 3) / 2;
        var request = new TextRequest(
            Content ?? "", Font ?? FontAsset.Default, FontSize, MinFontSize, box, alignment, Wrap);
        if (_layout?.Request != request)
        {
            // Disposed only after its successor is built, so a constructor that throws leaves the
            // old layout usable.
            var replaced = _layout;
            _layout = new TextLayout(request);
            replaced?.Dispose();
        }

        return _layout;
    }
}
