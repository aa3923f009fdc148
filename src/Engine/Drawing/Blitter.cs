using SkiaSharp;

namespace Engine.Drawing;

public static class Blitter
{
    /// <summary>
    /// Replaces all of <paramref name="target"/> with the source, stretched, through a material's pass if given.
    /// </summary>
    public static void Blit(Texture source, RenderTexture target, Material? material = null, int pass = 0)
    {
        var stretch = SKMatrix.CreateScale((float)target.Width / source.Width, (float)target.Height / source.Height);
        using var image = source.Image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, source.Sampling(1), stretch);
        using var effect = material?.CreateShader(pass, image);
        using var paint = new SKPaint { Shader = effect ?? image, BlendMode = SKBlendMode.Src };
        target.UsedArea = null;
        target.Surface.Canvas.DrawPaint(paint);
    }
}
