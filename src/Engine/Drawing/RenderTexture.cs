using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A texture that is drawn into: 32-bit colour with opacity and no depth, clear at first.</summary>
public sealed partial class RenderTexture : Texture
{
    private SKSurface? _surface;
    private SKImage? _snapshot;

    public RenderTexture(int width, int height)
        : base(new Vector2Int(width, height))
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
    }

    /// <summary>Whether it holds pixels, which it does from its first use until it is released.</summary>
    public bool IsCreated => _surface is not null;

    /// <summary>
    /// To draw into. Ask for it anew for each drawing, so that the texture knows that it has changed.
    /// </summary>
    internal SKSurface Surface
    {
        get
        {
            // While a snapshot lives, drawing would first copy the whole surface.
            DropSnapshot();
            return _surface ??= App.Current.Renderer.CreateSurface(Size);
        }
    }

    /// <summary>
    /// The part, in pixels, outside which it is clear. Whoever draws may narrow it to spare those who show it.
    /// </summary>
    internal SKRect? UsedArea { get; set; }

    internal override SKImage Image => _snapshot ??= Surface.Snapshot();

    /// <summary>Frees its pixels. Used again, it starts clear.</summary>
    public void Release()
    {
        DropSnapshot();
        _surface?.Dispose();
        _surface = null;
        UsedArea = null;
    }

    /// <summary>Shows a surface that someone else owns, such as the screen, as a texture to draw into.</summary>
    internal static RenderTexture Around(SKSurface surface, Vector2Int size) =>
        new(size.X, size.Y) { _surface = surface };

    internal void Clear(Color color)
    {
        var (canvas, isTransparent) = (Surface.Canvas, color.A == 0);
        canvas.Save();
        if (isTransparent && UsedArea is { } used)
        {
            canvas.ClipRect(used);
        }

        canvas.Clear(color.ToSkia());
        canvas.Restore();
        UsedArea = isTransparent ? SKRect.Empty : null;
    }

    internal void AddUsedArea(SKRect area)
    {
        if (UsedArea is { } used)
        {
            UsedArea = used.IsEmpty ? area : SKRect.Union(used, area);
        }
    }

    private protected override void Unload() => Release();

    private void DropSnapshot()
    {
        _snapshot?.Dispose();
        _snapshot = null;
    }
}
