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

    /// <summary>The share of the pixels, from 0 to 1, that plainly differ from those of a picture of the same size.</summary>
    public double DifferenceFrom(Picture other) =>
        pixels.Zip(other.Pixels, Distance).Count(distance => distance > 32) / (double)pixels.Length;

    /// <summary>Leaves it in artifacts/pictures, for a person to look at.</summary>
    public Picture Save(string name)
    {
        using var bitmap = new SKBitmap(width, height) { Pixels = pixels };
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.Write(Path.Combine(Repository.Root, "artifacts", "pictures", name + ".png"), png.AsSpan());
        return this;
    }
}
