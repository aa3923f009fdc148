using Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private SKSurface? _surface;
    private Vector2Int _surfaceSize;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        _window = window;
        _context = context;
        Gpu = gpu;
    }

    public GRContext Gpu { get; }

    /// <summary>To be called before the window is made.</summary>
    public static void AskForFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null where there is no usable OpenGL.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        // GLX makes up an entry for any name that it is asked for, and Skia would call the made-up EGL functions.
        var isGlx = SDL_GetCurrentVideoDriver() == "x11";
        using var functions = GRGlInterface.Create(name =>
            isGlx && name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } gpu)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlPresenter(window, context, gpu);
    }

    public void Present(Renderer renderer)
    {
        if (_surface is null || _surfaceSize != renderer.ScreenSize)
        {
            _surface?.Dispose();
            _surfaceSize = renderer.ScreenSize;
            using var target = new GRBackendRenderTarget(
                _surfaceSize.X, _surfaceSize.Y, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(fboId: 0, GlRgba8));
            _surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        renderer.Render(_surface);
        Gpu.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        // Abandoned, so that a texture which the collector finds later makes no GL call on another thread.
        _surface?.Dispose();
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
