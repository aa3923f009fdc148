/*
 * Opens the game's desktop window and joins it to the app, taking SDL's events in and putting
 * frames out. The constructor tries an OpenGL window first and falls back to one that is drawn on
 * the CPU, so the window and its presenter are both set once it returns. Attach must come before
 * the first frame, because it gives the renderer its GPU context and its size in pixels.
 * PumpEvents then turns waiting events into calls on the app, and Present shows a frame.
 */
using Engine.Drawing;
using SDL;
using StandIns;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The game in a desktop window. Minimising it is the app's pause; closing it is an orderly quit.</summary>
internal sealed unsafe class WindowHost : IHost
{
    private const string Title = "Kelmora";
    private const float DesignWidth = 720;
    private const float DesignHeight = 1280;

    // Leaves room for the title bar and the desktop's own panels.
    private const float ShareOfScreen = 0.9f;

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;
    private readonly PointerTranslator _pointers = new();
    /// <summary>
    /// Null until the first frame has been presented, which Present uses to do its late start-up
    /// work once.
    /// </summary>
    private SoundDevice? _sound;

    /// <exception cref="StartupException">There is no display.</exception>
    public WindowHost()
    {
        // The game handles the signals itself, and keeps fingers and the mouse apart.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // With these two hints off, one touch does not arrive a second time as a mouse event, nor
        // a click as a touch.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // The click that gives the window focus also reaches the game, instead of being swallowed.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Where there is no Wayland, merely looking for it prints complaints.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // SDL can start successfully on a driver that shows nothing, which counts as having no
        // display.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException(
                "There is no display to open a window on: start the game from a desktop, or with --headless.");
        }

        // This has to precede the creation of the window, since SDL reads the OpenGL attributes at
        // that moment.
        GlPresenter.AskForFormat();
        _window = CreateWindow(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // Either step can give null, and both failures lead to the CPU path below.
        if (_window is not null && GlPresenter.TryCreate(_window) is { } gl)
        {
            _presenter = gl;
            return;
        }

        // Or SDL would try OpenGL once more for the window's pixels, and remake the window to do so.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_DestroyWindow(_window);
        _window = CreateWindow(0);
        _presenter = _window is not null
            ? new SoftwarePresenter(_window)
            : throw new StartupException($"The window can't be opened ({SDL_GetError()}): try --headless.");
    }

    public void Attach(App app)
    {
        SDL_ShowWindow(_window);
        app.Renderer.Gpu = _presenter.Gpu;
        // SoftwarePresenter sizes its frame by this value, so it has to be set before anything is
        // drawn.
        app.Renderer.ScreenSize = PixelSize();
        App.Service<UrlOpener>().SystemOpener = url => SDL_OpenURL(url);
        App.Service<OutsideWorld>().BroughtToFront += BringToFront;
        EngineLog.Info($"Drawing {(_presenter.Gpu is null ? "on the CPU" : "through OpenGL")}.");
    }

    public void PumpEvents(App app)
    {
        SDL_Event polled;
        // Empties the queue, so that one call handles whatever has gathered since the last.
        while (SDL_PollEvent(&polled))
        {
            switch (polled.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    app.RequestQuit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    app.SetPaused(true);
                    break;
                // A minimised window may come back maximised as well as restored, so both end the
                // pause.
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    app.SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    app.SetFocus(polled.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    app.Renderer.ScreenSize = PixelSize();
                    break;
                default:
                    // The density is asked for anew with each event, as it can change when the
                    // window moves to another display.
                    _pointers.Translate(polled, SDL_GetWindowPixelDensity(_window), app);
                    break;
            }
        }
    }

    public void Present(App app)
    {
        _presenter.Present(app.Renderer);

        // After the first frame, which should wait for neither.
        if (_sound is null)
        {
            _sound = new SoundDevice(app.Audio);
            SetIcon();
        }
    }

    public void Dispose()
    {
        // The sound goes first, because its Dispose waits for an opening task that may still be
        // calling SDL. The presenter goes before the window it draws to, and SDL itself last.
        // There is no sound to dispose of if no frame was ever presented.
        _sound?.Dispose();
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static SDL_Window* CreateWindow(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        // SDL gives 0 when it does not know the scale, so 1 is the least.
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            // The tighter side decides. With 1920 by 1080 usable, the height allows 1080 / 1280 =
            // 0.84, and nine tenths of that is about 0.76, for a window of roughly 547 by 972. If
            // the bounds are unknown, the display's scale is used unchecked.
            scale = Math.Min(scale, ShareOfScreen * Math.Min(room.w / DesignWidth, room.h / DesignHeight));
        }

        // Hidden until it is known to be the window that stays.
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(Title, (int)(DesignWidth * scale), (int)(DesignHeight * scale), flags);
        // The casts come before the divisions, which gives 180 by 320.
        SDL_SetWindowMinimumSize(window, (int)DesignWidth / 4, (int)DesignHeight / 4);
        return window;
    }

    private void BringToFront()
    {
        // Restoring a window that is not minimised would undo its maximising.
        if (SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
        {
            SDL_RestoreWindow(_window);
        }

        SDL_RaiseWindow(_window);
    }

    private Vector2Int PixelSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        // Neither side is ever below 1, so an empty window still gives the renderer a size it can
        // make a surface of.
        return new Vector2Int(Math.Max(width, 1), Math.Max(height, 1));
    }

    private void SetIcon()
    {
        var icon = BuiltInResources.Load<Texture>("Icon")!;
        var surface = SDL_CreateSurface(icon.Width, icon.Height, SoftwarePresenter.PixelFormat);
        // SDL expects icon colours that are not multiplied by their opacity, unlike the frames
        // that LayoutOf describes.
        var layout = SoftwarePresenter.LayoutOf(surface).WithAlphaType(SkiaSharp.SKAlphaType.Unpremul);
        icon.Readable.ReadPixels(layout, surface->pixels, surface->pitch);
        SDL_SetWindowIcon(_window, surface);
        // SDL keeps its own copy of the icon, so the surface can go at once.
        SDL_DestroySurface(surface);
    }
}
