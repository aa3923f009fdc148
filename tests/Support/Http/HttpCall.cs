using System.Text;

namespace Tests;

/// <summary>
/// One request to a <see cref="HostileServer"/>, and the ways to answer it. The connection closes after.
/// </summary>
internal sealed record HttpCall(string Method, string Path, long? From, byte[]? File, Stream Wire, CancellationToken Closing)
{
    public bool IsGet => Method == "GET";

    /// <summary>As a static server would; with <paramref name="cutAfter"/>, only that much of the body gets out.</summary>
    public Task Serve(int cutAfter = int.MaxValue)
    {
        if (File is null)
        {
            return Reply(404);
        }

        var body = File[(int)(From ?? 0)..];
        var range = From is null ? "" : $"Content-Range: bytes {From}-{File.Length - 1}/{File.Length}\r\n";
        return Send(From is null ? 200 : 206, body.Length, body[..Math.Min(cutAfter, body.Length)], range);
    }

    public Task Reply(int status, byte[]? body = null) => Send(status, body?.Length ?? 0, body ?? []);

    /// <summary>Announces a length, or none, whatever the body's is.</summary>
    public async Task Send(int status, long? length, byte[] body, string headers = "")
    {
        headers += length is null ? "" : $"Content-Length: {length}\r\n";
        await Wire.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nConnection: close\r\n{headers}\r\n"));
        await Wire.WriteAsync(IsGet ? body : []);
    }

    public async Task Stall(int after)
    {
        await Serve(cutAfter: after);
        await Hang();
    }

    public Task Hang() => Task.Delay(Timeout.Infinite, Closing);

    /// <summary>Sends the file, or zeros for ever after it, in pieces with a pause after each.</summary>
    public async Task Drip(int piece, int pauseMs, bool endless = false)
    {
        await Send(200, endless ? null : File!.Length, []);
        foreach (var bytes in File!.Chunk(piece).Concat(Enumerable.Repeat(new byte[piece], endless ? int.MaxValue : 0)))
        {
            await Wire.WriteAsync(bytes, Closing);
            await Task.Delay(pauseMs, Closing);
        }
    }
}
