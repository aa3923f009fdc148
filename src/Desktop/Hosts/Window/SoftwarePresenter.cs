using Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Draws on the CPU, where there is no OpenGL.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    /// <summary>Blue, green, red and opacity in memory, on the little-endian machines that .NET runs on.</summary>
    public const SDL_PixelFormat PixelFormat = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    private SDL_Surface* _frame;

    public GRContext? Gpu => null;

    public static SKImageInfo LayoutOf(SDL_Surface* surface) =>
        new(surface->w, surface->h, SKColorType.Bgra8888, SKAlphaType.Premul);

    public void Present(Renderer renderer)
    {
        var size = renderer.ScreenSize;
        if (_frame is null || new Vector2Int(_frame->w, _frame->h) != size)
        {
            SDL_DestroySurface(_frame);
            _frame = SDL_CreateSurface(size.X, size.Y, PixelFormat);
            SDL_SetSurfaceBlendMode(_frame, SDL_BlendMode.SDL_BLENDMODE_NONE);
        }

        using (var surface = SKSurface.Create(LayoutOf(_frame), _frame->pixels, _frame->pitch))
        {
            renderer.Render(surface);
        }

        // The window's own surface may be in any format, so the frame is converted into it.
        SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroySurface(_frame);
}
