/*
 * Cuts a continuous byte stream into images. Next reads a header line by line, then exactly as
 * many bytes as its size calls for. Calls must not overlap, since they share the stream and both
 * buffers.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Engine.Video;

/// <summary>Reads a stream of PAM pictures: each is a few lines of header, then its RGBA pixels.</summary>
internal sealed class FrameReader(Stream stream)
{
    /// <summary>
    /// Headers are read one byte at a time, as a larger read could swallow the first pixels.
    /// </summary>
    private readonly byte[] _letter = new byte[1];
    private byte[] _pixels = [];

    /// <summary>Null at the end of the stream.</summary>
    public async Task<SKImage?> Next()
    {
        try
        {
            var info = await ReadHeader();
            // Allocates only when the size changes; the image below gets its own copy of the
            // pixels, so the buffer can be reused.
            Array.Resize(ref _pixels, info.BytesSize);
            await stream.ReadExactlyAsync(_pixels);
            return SKImage.FromPixelCopy(info, _pixels);
        }
        catch (EndOfStreamException)
        {
            // A stream that stops inside a header or a picture ends up here too, and the partial
            // picture is dropped.
            return null;
        }
    }

    private async Task<SKImageInfo> ReadHeader()
    {
        var info = new SKImageInfo(0, 0, SKColorType.Rgba8888, SKAlphaType.Opaque);
        while (await ReadLine() is not "ENDHDR" and var line)
        {
            info = line.Split(' ') switch
            {
                ["WIDTH", var width] => info with { Width = int.Parse(width, CultureInfo.InvariantCulture) },
                ["HEIGHT", var height] => info with { Height = int.Parse(height, CultureInfo.InvariantCulture) },
                _ => info,
            };
        }

        return info;
    }

    private async Task<string> ReadLine()
    {
        var line = new StringBuilder();
        while (true)
        {
            await stream.ReadExactlyAsync(_letter);
            if (_letter[0] == '\n')
            {
                return line.ToString();
            }

            line.Append((char)_letter[0]);
        }
    }
}
