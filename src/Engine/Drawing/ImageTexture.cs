using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A texture whose pixels never change. They are decoded when first drawn.</summary>
internal sealed class ImageTexture(SKImage image) : Texture(new Vector2Int(image.Width, image.Height))
{
    internal override SKImage Image => image;

    // Down to half size, bilinear filtering still meets every pixel; below that it would shimmer.
    internal override SKSamplingOptions Sampling(float scale) =>
        scale < 0.5f ? new(SKFilterMode.Linear, SKMipmapMode.Nearest) : base.Sampling(scale);

    private protected override void Unload() => image.Dispose();
}
