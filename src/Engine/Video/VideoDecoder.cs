/*
 * Runs an external program and turns its output into frames for the player. The constructor starts
 * Decode in the background, which launches the process; PassFrames then moves pictures from a
 * FrameReader into a bounded channel, which TakeFrame empties. Dispose cancels _ending, which
 * kills the process, and completes the channel, which ends PassFrames.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Threading.Channels;
using Engine.Drawing;
using SkiaSharp;

namespace Engine.Video;

/// <summary>One run of the decoding program, read off the main thread, a few frames ahead of the player.</summary>
internal sealed class VideoDecoder : IDisposable
{
    /// <summary>
    /// The same rate goes into the program's fps filter, so the player's clock and the stream
    /// agree.
    /// </summary>
    public const double FrameSeconds = 1.0 / FramesPerSecond;
    public const double SecondsAhead = FramesAhead * FrameSeconds;

    private const int FramesPerSecond = 30;
    private const int FramesAhead = 3;
    private const int LongestSide = 1280;

    /// <summary>
    /// When three frames wait, the writer waits too; the output pipe then fills and holds the
    /// program back.
    /// </summary>
    private readonly Channel<SKImage> _frames = Channel.CreateBounded<SKImage>(FramesAhead);
    private readonly CancellationTokenSource _ending = new();
    private readonly Task _decoding;

    public VideoDecoder(string program, string url, bool loops) =>
        _decoding = BackgroundWork.Run(stopping => Decode(program, Arguments(url, loops), stopping));

    /// <summary>Whether the last frame has been taken.</summary>
    public bool IsExhausted => _decoding.IsCompleted && _frames.Reader.Count == 0;

    /// <summary>Once it is exhausted: why, unless the clip just ended.</summary>
    public string? Problem { get; private set; }

    /// <summary>The next frame, for the caller to destroy; null while there is none.</summary>
    public Texture? TakeFrame() => _frames.Reader.TryRead(out var image) ? new ImageTexture(image) : null;

    public void Dispose()
    {
        _ending.Cancel();
        // Completed before draining, so that no frame can slip in after the loop and be left
        // undisposed.
        _frames.Writer.TryComplete();
        while (_frames.Reader.TryRead(out var image))
        {
            image.Dispose();
        }
    }

    // Clips come from outside, and a playlist dressed up as one could name other files or hosts: hence the two lists.
    private static string[] Arguments(string url, bool loops)
    {
        var isRemote = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
        var path = url.StartsWith("file://", StringComparison.Ordinal) ? address?.LocalPath : url;
        // The "file:" prefix keeps a path that contains a colon from being read as another
        // protocol.
        string[] source = isRemote
            ? ["-protocol_whitelist", "http,https,tcp,tls", "-rw_timeout", "30000000", "-i", address!.AbsoluteUri]
            : ["-protocol_whitelist", "file", "-i", "file:" + path];
        string[] verification = address?.Scheme == "https" ? ["-tls_verify", "1"] : [];
        // Shrinks but never enlarges: 1920 by 1080 is fitted into 1280 by 1080 and becomes 1280 by
        // 720. The quotes keep the commas inside min from splitting the filter chain.
        var scale = $"scale='min({LongestSide},iw)':'min({LongestSide},ih)':force_original_aspect_ratio=decrease";
        // Order matters: options before "-i" apply to the input, later ones to the output, and the
        // final "-" is standard output.
        return
        [
            "-nostdin", "-loglevel", "error", "-threads", "2", "-format_whitelist", "mov,matroska",
            "-stream_loop", loops ? "-1" : "0", .. verification, .. source,
            "-an", "-vf", $"fps={FramesPerSecond},{scale}", "-pix_fmt", "rgba", "-c:v", "pam", "-f", "image2pipe", "-",
        ];
    }

    private async Task Decode(string program, string[] arguments, CancellationToken stopping)
    {
        using var endAtQuit = stopping.Register(Dispose);
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            })!;
            // If Dispose came before the process started, the token is already cancelled and
            // registering kills it at once.
            using var kill = _ending.Token.Register(process.Kill);
            // Read alongside the frames, since a full error pipe would block the program while
            // this side waits for pictures.
            var complaint = LastLine(process.StandardError);
            var count = await PassFrames(process.StandardOutput.BaseStream);
            await process.WaitForExitAsync();
            // Set before the task completes, so it is settled once IsExhausted is true. A clean
            // exit without a single picture counts as a failure too.
            Problem = process.ExitCode != 0 || count == 0 ? await complaint ?? "it has no pictures" : null;
        }
        catch (Win32Exception)
        {
            Problem = $"{program} is not installed";
        }
    }

    private async Task<long> PassFrames(Stream output)
    {
        long count = 0;
        var reader = new FrameReader(output);
        for (; await reader.Next() is { } image; count++)
        {
            // Either call fails once Dispose has completed the channel; the image was then never
            // handed over, so it is disposed here.
            if (!await _frames.Writer.WaitToWriteAsync() || !_frames.Writer.TryWrite(image))
            {
                image.Dispose();
                break;
            }
        }

        return count;
    }

    private static async Task<string?> LastLine(StreamReader text)
    {
        string? last = null;
        while (await text.ReadLineAsync() is { } line)
        {
            last = line;
        }

        return last;
    }
}
