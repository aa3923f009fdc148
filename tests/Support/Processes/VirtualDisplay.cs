using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tests;

/// <summary>An X server of the test's own, large enough for the window to open at 720 by 1280.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Process _server;

    public VirtualDisplay(params string[] serverOptions)
    {
        string[] options =
        [
            "-displayfd", "1", "-screen", "0", "1600x1600x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-nocursor",
            "-noreset", .. serverOptions,
        ];
        _server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true })!;
        Name = ":" + _server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    public GameWindow? FindGameWindow() =>
        Xdotool("search", "--onlyvisible", "--name", "^Kelmora$").Trim() is { Length: > 0 } id ? new(this, id) : null;

    public string Xdotool(params object[] arguments) =>
        Tool.Run("xdotool", Array.ConvertAll(arguments, argument => FormattableString.Invariant($"{argument}")), Name);

    public Picture Capture(int left, int top, int width, int height)
    {
        // The server keeps its screen in a window dump: a big-endian header, a colour table, then rows of pixels.
        var dump = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        var (headerSize, rowBytes, colors) = (Field(0), Field(12), Field(19));
        var pixels = new SKColor[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = dump.AsSpan(headerSize + (colors * 12) + ((top + y) * rowBytes) + (left * 4), width * 4);
            MemoryMarshal.Cast<byte, SKColor>(row).CopyTo(pixels.AsSpan(y * width));
        }

        return new Picture(width, height, Array.ConvertAll(pixels, pixel => pixel.WithAlpha(255)));

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        // Asked to end, not killed, so that it removes its socket and its lock.
        Tool.Signal(_server.Id, "TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
