using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A picture that can be drawn.</summary>
public abstract class Texture : Asset
{
    // A small file can announce a picture that would take all the memory there is.
    internal const int MaxSide = 8192;

    private protected Texture(Vector2Int size) => Size = size;

    public Vector2Int Size { get; }

    public int Width => Size.X;

    public int Height => Size.Y;

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>The pixels as they are now, owned by the texture.</summary>
    internal abstract SKImage Image { get; }

    /// <summary>The same picture for the CPU to read, where <see cref="Image"/> may live on the graphics card.</summary>
    internal virtual SKImage Readable => Image;

    /// <summary>
    /// Reads a PNG, JPEG or WebP file; null when the bytes are none of these. The caller destroys it.
    /// </summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        var image = bytes.Length == 0 ? null : SKImage.FromEncodedData(data);
        if (image is { Width: <= MaxSide, Height: <= MaxSide })
        {
            return new ImageTexture(image);
        }

        image?.Dispose();
        return null;
    }

    /// <summary>
    /// How to sample it when each of its pixels covers <paramref name="scale"/> pixels of the target.
    /// </summary>
    internal virtual SKSamplingOptions Sampling(float scale) =>
        new(FilterMode == FilterMode.Point ? SKFilterMode.Nearest : SKFilterMode.Linear);
}
