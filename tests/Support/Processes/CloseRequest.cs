/*
 * Asks an X11 window to close by sending it a WM_DELETE_WINDOW message through Xlib. Send opens
 * its own connection to the named display, fills in the event, sends and flushes it, and closes
 * the connection even on failure. The window isn't destroyed here: its program receives the
 * request and decides what to do.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tests;

/// <summary>What a window manager sends when the user closes a window. None runs here to send it.</summary>
internal static partial class CloseRequest
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;

    public static void Send(string displayName, string windowId)
    {
        var display = XOpenDisplay(displayName);
        if (display == 0)
        {
            throw new InvalidOperationException($"The display {displayName} can't be opened.");
        }

        try
        {
            // The message type names the protocol family and the first data item the request
            // itself. The window id must be decimal, or the parse throws.
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = nuint.Parse(windowId, CultureInfo.InvariantCulture),
                MessageType = XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: false),
                Format = 32,
                Protocol = (nint)XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: false),
            };
            // With an empty event mask the X server delivers the event to the client that created
            // the window.
            if (XSendEvent(display, message.Window, propagate: false, eventMask: 0, ref message) == 0)
            {
                throw new InvalidOperationException($"The close request could not be sent to window {windowId}.");
            }

            // XSendEvent only queues the request in Xlib's buffer; this pushes it out to the
            // server.
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(
        nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(
        nint display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, nint eventMask,
        ref ClientMessageEvent message);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    // One member of the event union, laid out as on a 64-bit system; the union is 24 longs.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        /// <summary>
        /// The type, serial number, sent flag and display pointer come first, each taking 8 bytes
        /// with padding, hence 32.
        /// </summary>
        [FieldOffset(32)]
        public nuint Window;

        [FieldOffset(40)]
        public nuint MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public nint Protocol;
    }
}
