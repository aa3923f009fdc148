using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A texture whose pixels never change. They are decoded when first drawn, unless that was done ahead.</summary>
internal sealed class ImageTexture(SKImage source) : Texture(new Vector2Int(source.Width, source.Height))
{
    private Task<SKImage?>? _decoding;
    private SKImage? _uploaded;

    internal override SKImage Image
    {
        get
        {
            if (_decoding is not null)
            {
                using var pixels = _decoding.Result;
                _decoding = null;
                _uploaded = pixels?.ToTextureImage(App.Current.Renderer.Gpu);
            }

            return _uploaded ?? source;
        }
    }

    internal override SKImage Readable => source;

    /// <summary>
    /// Decodes it on the thread pool, so that the window's frame which first shows it has only to upload it.
    /// </summary>
    public void DecodeAhead() => _decoding ??= Task.Run<SKImage?>(() => source.ToRasterImage(ensurePixelData: true));

    // Down to half size, bilinear filtering still meets every pixel; below that it would shimmer.
    internal override SKSamplingOptions Sampling(float scale) =>
        scale < 0.5f ? new(SKFilterMode.Linear, SKMipmapMode.Nearest) : base.Sampling(scale);

    private protected override void Unload()
    {
        _decoding?.Result?.Dispose();
        _uploaded?.Dispose();
        source.Dispose();
    }
}
