using System.Numerics;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Text shaped, wrapped and placed in its box, whose upper left corner is the origin.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float LineHeight = 1.3f;

    // Where the baseline lies in a line, chosen so that capitals look centred whatever the face's own metrics say.
    private const float Baseline = 1.0f;
    private const float ShrinkStep = 0.94f;

    public TextLayout(TextRequest request)
    {
        Request = request;
        var paragraphs = request.Text.ReplaceLineEndings("\n").Split('\n')
            .Select(text => new Paragraph(text, request.Font)).ToArray();
        var isCentred = request.Alignment.X == 0.5f;
        for (FontSize = request.Size; ; FontSize = Math.Max(FontSize * ShrinkStep, request.MinSize))
        {
            var width = request.Wraps ? request.Box.X / FontSize : float.PositiveInfinity;
            Lines = [.. paragraphs.SelectMany(text => text.Wrap(isCentred ? text.Balance(width) : width))];
            if (request.MinSize <= 0 || FontSize <= request.MinSize || Fits)
            {
                break;
            }
        }

        Blob = Build();
    }

    public TextRequest Request { get; }

    public float FontSize { get; }

    public TextLine[] Lines { get; }

    /// <summary>Null when there is nothing to see.</summary>
    public SKTextBlob? Blob { get; }

    public Vector2 Extent => new Vector2(Lines.Max(line => line.Width), Lines.Length * LineHeight) * FontSize;

    // The leading above the first line and below the last may hang over.
    public bool Fits => Extent.X <= Request.Box.X
        && Extent.Y - ((LineHeight - 1) * FontSize) <= Request.Box.Y
        && !Lines.Any(line => line.CutsWord);

    public void Dispose() => Blob?.Dispose();

    private SKTextBlob? Build()
    {
        using var builder = new SKTextBlobBuilder();
        var y = ((Request.Box.Y - Extent.Y) * Request.Alignment.Y) + (Baseline * FontSize);
        foreach (var line in Lines)
        {
            var x = (Request.Box.X - (line.Width * FontSize)) * Request.Alignment.X;
            foreach (var run in line.Runs.Where(run => run.Glyphs.Length > 0))
            {
                using var font = new SKFont(run.Face.Typeface, FontSize)
                {
                    Subpixel = true,
                    Hinting = SKFontHinting.None,
                };
                var buffer = builder.AllocatePositionedRun(font, run.Glyphs.Length);
                foreach (var (i, glyph) in run.Glyphs.Index())
                {
                    buffer.Glyphs[i] = glyph.Id;
                    buffer.Positions[i] = new SKPoint(x + (glyph.Offset.X * FontSize), y - (glyph.Offset.Y * FontSize));
                    x += glyph.Advance * FontSize;
                }
            }

            y += LineHeight * FontSize;
        }

        return builder.Build();
    }
}
