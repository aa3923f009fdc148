using Engine.UI;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// Draws a frame: the cameras by depth, each with its canvases, then the canvases that have no camera.
/// </summary>
internal sealed class Renderer
{
    public Vector2Int ScreenSize { get; set; } = new(720, 1280);

    /// <summary>The window's GL context, on which render textures are made too. Null draws on the CPU.</summary>
    public GRContext? Gpu { get; set; }

    public List<Camera> Cameras { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    /// <summary>The root canvases that can be seen, from the back to the front.</summary>
    public IEnumerable<Canvas> VisibleCanvases => Canvases
        .Where(canvas => canvas.Camera is null || canvas.Camera.IsActiveAndEnabled)
        .OrderBy(canvas => canvas.Camera?.Depth ?? float.PositiveInfinity)
        .ThenBy(canvas => canvas.SortOrder);

    public void Render(SKSurface screen)
    {
        // Textures first, since what is drawn to the screen may show them.
        var cameras = Cameras.OrderBy(camera => camera.Depth).ToArray();
        foreach (var camera in cameras.Where(camera => camera.TargetTexture.IsAlive()))
        {
            EngineLog.Guard(camera.Render);
        }

        var output = RenderTexture.Around(screen, ScreenSize);
        screen.Canvas.Clear(SKColors.Black);
        foreach (var camera in cameras.Where(camera => camera.TargetTexture is null))
        {
            EngineLog.Guard(() => camera.RenderInto(output));
        }

        DrawCanvases(camera: null, output);
    }

    /// <summary>A picture of the screen, for a game that has no window.</summary>
    public SKImage Capture()
    {
        using var surface = CreateSurface(ScreenSize);
        Render(surface);
        return surface.Snapshot();
    }

    public void DrawCanvases(Camera? camera, RenderTexture target)
    {
        foreach (var canvas in Canvases.Where(canvas => canvas.Camera == camera).OrderBy(canvas => canvas.SortOrder))
        {
            canvas.Draw(target.Surface.Canvas, target.Size);
        }
    }

    public SKSurface CreateSurface(Vector2Int size)
    {
        var info = new SKImageInfo(size.X, size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var surface = Gpu is null
            ? SKSurface.Create(info)
            : SKSurface.Create(Gpu, budgeted: true, info.WithColorType(SKColorType.Rgba8888));
        return surface
            ?? throw new InvalidOperationException($"A surface of {size.X} by {size.Y} pixels can't be made.");
    }
}
