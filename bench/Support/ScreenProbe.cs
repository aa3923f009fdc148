using System.Runtime.InteropServices;

namespace Bench;

/// <summary>Reads single pixels of the X display, to see what a player would see and when.</summary>
internal sealed class ScreenProbe : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;

    private readonly nint _display = XOpenDisplay(0);

    /// <summary>The colour as 0xRRGGBB, that far right of and below the middle of the screen.</summary>
    public uint Pixel(int x, int y)
    {
        var (left, top) = ((XDisplayWidth(_display, 0) / 2) + x, (XDisplayHeight(_display, 0) / 2) + y);
        var image = XGetImage(_display, XDefaultRootWindow(_display), left, top, 1, 1, nuint.MaxValue, ZPixmap);
        var color = (uint)XGetPixel(image, 0, 0) & 0xffffff;
        _ = XDestroyImage(image);
        return color;
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern int XDisplayWidth(nint display, int screen);

    [DllImport(X11)]
    private static extern int XDisplayHeight(nint display, int screen);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern nint XGetImage(
        nint display, nuint window, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport(X11)]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport(X11)]
    private static extern int XDestroyImage(nint image);
}
