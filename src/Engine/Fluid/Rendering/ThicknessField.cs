using System.Numerics;
using SkiaSharp;

namespace Engine.Fluid;

/// <summary>The sum of many soft blobs, kept only for the tiles around them.</summary>
internal sealed class ThicknessField
{
    public const int TileSize = 4;

    /// <summary>The thickness in the middle of a lone blob, which must pass the cutoff for drops to be seen.</summary>
    private const float Peak = 1.9f;

    private Vector4[] _texels = [];
    private bool[] _isTileUsed = [];

    /// <summary>The part of the picture that is kept, in texels: whole tiles.</summary>
    public SKRectI Area { get; private set; }

    /// <summary>Row by row: W is the thickness, and X, Y and Z are the colour times it.</summary>
    public ReadOnlySpan<Vector4> Texels => _texels.AsSpan(0, Area.Width * Area.Height);

    private int TileColumns => Area.Width / TileSize;

    public void Gather(ReadOnlySpan<Blob> blobs)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var blob in blobs)
        {
            var radius = new Vector2(blob.Radius);
            (min, max) = (Vector2.Min(min, blob.Center - radius), Vector2.Max(max, blob.Center + radius));
        }

        Area = new SKRectI(TileEdge(min.X), TileEdge(min.Y), TileEdge(max.X) + TileSize, TileEdge(max.Y) + TileSize);
        Scratch.Cleared(ref _texels, Area.Width * Area.Height);
        Scratch.Cleared(ref _isTileUsed, TileColumns * Area.Height / TileSize);
        foreach (var blob in blobs)
        {
            Add(blob with { Center = blob.Center - new Vector2(Area.Left + 0.5f, Area.Top + 0.5f) });
        }

        static int TileEdge(float at) => (int)MathF.Floor(at / TileSize) * TileSize;
    }

    /// <summary>
    /// Lists the tiles that a blob reaches, neighbours in a row joined, counted from the area's corner.
    /// </summary>
    public void FindUsed(List<SKRectI> strips)
    {
        strips.Clear();
        for (var top = 0; top < Area.Height; top += TileSize)
        {
            var row = _isTileUsed.AsSpan(top / TileSize * TileColumns, TileColumns);
            foreach (var range in row.Split(false))
            {
                var (first, count) = range.GetOffsetAndLength(row.Length);
                if (count > 0)
                {
                    strips.Add(SKRectI.Create(first * TileSize, top, count * TileSize, TileSize));
                }
            }
        }
    }

    private void Add(Blob blob)
    {
        var (center, radius, width) = (blob.Center, blob.Radius, Area.Width);
        var (left, right) = ((int)MathF.Ceiling(center.X - radius), (int)(center.X + radius));
        var (top, bottom) = ((int)MathF.Ceiling(center.Y - radius), (int)(center.Y + radius));
        var (full, falloff) = (new Vector4(blob.Color, 1) * Peak, 1 / (radius * radius));
        for (var y = top; y <= bottom; y++)
        {
            var row = _texels.AsSpan(y * width, width);
            var rowHeight = 1 - ((y - center.Y) * (y - center.Y) * falloff);
            for (var x = left; x <= right; x++)
            {
                var height = float.MaxNative(rowHeight - ((x - center.X) * (x - center.X) * falloff), 0);
                row[x] += full * (height * height);
            }
        }

        for (var y = top / TileSize; y <= bottom / TileSize; y++)
        {
            for (var x = left / TileSize; x <= right / TileSize; x++)
            {
                _isTileUsed[(y * TileColumns) + x] = true;
            }
        }
    }
}
