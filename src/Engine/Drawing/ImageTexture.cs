using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A texture whose pixels never change. They are decoded when first drawn, unless that was done ahead.</summary>
internal sealed class ImageTexture(SKImage image) : Texture(new Vector2Int(image.Width, image.Height))
{
    private Task<SKImage?>? _decoded;

    internal override SKImage Image => _decoded?.Result ?? image;

    /// <summary>Decodes it on the thread pool, so that the frame which first shows it need not.</summary>
    public void DecodeAhead() => _decoded ??= Task.Run<SKImage?>(() => image.ToRasterImage(ensurePixelData: true));

    // Down to half size, bilinear filtering still meets every pixel; below that it would shimmer.
    internal override SKSamplingOptions Sampling(float scale) =>
        scale < 0.5f ? new(SKFilterMode.Linear, SKMipmapMode.Nearest) : base.Sampling(scale);

    private protected override void Unload()
    {
        _decoded?.Result?.Dispose();
        image.Dispose();
    }
}
