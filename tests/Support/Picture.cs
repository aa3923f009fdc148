using SkiaSharp;

namespace Tests;

/// <summary>A screenshot. Its coordinates are pixels from the upper left, as an image viewer shows them.</summary>
internal sealed class Picture(int width, int height, SKColor[] pixels)
{
    public int Width => width;

    public int Height => height;

    public IReadOnlyList<SKColor> Pixels => pixels;

    public SKColor this[int x, int y] => pixels[(y * width) + x];

    public static Picture Of(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return new Picture(bitmap.Width, bitmap.Height, bitmap.Pixels);
    }

    /// <summary>The largest difference of the red, green and blue, from 0 to 255.</summary>
    public static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    /// <summary>The share of the pixels, from 0 to 1, that plainly differ; 1 if the sizes do.</summary>
    /// <param name="other">The picture to compare with.</param>
    /// <param name="area">Only this part, given as the game gives it: in pixels from the lower left.</param>
    public double DifferenceFrom(Picture other, Rect? area = null)
    {
        if (other.Width != width || other.Height != height)
        {
            return 1;
        }

        var whole = new Rect(default, new(width, height));
        var part = whole.Intersect(area ?? whole);
        var (different, compared) = (0, 0);
        for (var y = height - (int)part.Max.Y; y < height - (int)part.Min.Y; y++)
        {
            for (var x = (int)part.Min.X; x < (int)part.Max.X; x++, compared++)
            {
                different += Distance(this[x, y], other[x, y]) > 32 ? 1 : 0;
            }
        }

        return different / (double)compared;
    }

    /// <summary>Leaves it in artifacts/pictures, for a person to look at.</summary>
    public Picture Save(string name)
    {
        using var bitmap = new SKBitmap(width, height) { Pixels = pixels };
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.Write(Path.Combine(Repository.Root, "artifacts", "pictures", name + ".png"), png.AsSpan());
        return this;
    }
}
