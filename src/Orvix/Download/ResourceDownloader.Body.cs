/*
 * Fetches the bytes that the partial file lacks and checks the result against the length announced
 * earlier. FetchRest asks for them by range, StartOf decides from the reply where its body
 * belongs, and Receive writes it there. An InvalidDataException from either deletes the partial
 * file, while other failures leave it for a later try to continue. A normal return means the
 * partial file is complete and may be renamed.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Orvix;

public sealed partial class ResourceDownloader
{
    private readonly byte[] _downloadBuffer = new byte[4096];

    /// <summary>
    /// Makes the partial file whole. A broken connection keeps what came; a reply that doesn't add up drops it.
    /// </summary>
    private async Task FetchRest(HttpClient client, long kept, long total, CancellationToken stopping)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, remoteFile);
        // The range is open-ended: with 1000 bytes kept it asks for "bytes=1000-", and with none
        // for the whole file.
        request.Headers.Range = new RangeHeaderValue(kept, null);
        using var reply = await Send(client, request, stopping);
        try
        {
            var start = StartOf(reply, kept, total);
            await Receive(await reply.Content.ReadAsStreamAsync(stopping), start, total, stopping);
        }
        catch (InvalidDataException)
        {
            File.Delete(_tempFile);
            throw;
        }
    }

    /// <summary>The place in the file at which the reply's body belongs.</summary>
    private static long StartOf(HttpResponseMessage reply, long kept, long total)
    {
        var headers = reply.Content.Headers;
        // With 1000 of 5000 bytes kept, a 206 from byte 1000 resumes there, a 200 restarts at 0,
        // and a 206 from byte 500 is refused.
        var start = reply.StatusCode switch
        {
            HttpStatusCode.OK => 0,
            HttpStatusCode.PartialContent when headers.ContentRange is { From: { } from } range
                && (from == kept || from == 0)
                && (range.Length ?? total) == total => from,
            HttpStatusCode.PartialContent or HttpStatusCode.RequestedRangeNotSatisfiable =>
                throw new InvalidDataException("the reply does not fit the range that was asked for"),
            _ => throw new IOException(StatusLine(reply)),
        };
        // A reply without a declared length passes here; Receive then finds any mismatch by
        // counting.
        return headers.ContentLength is { } length && start + length != total ? throw WrongLength(total) : start;
    }

    private static InvalidDataException WrongLength(long total) =>
        new($"the file does not have the {total} bytes that were announced");

    private async Task Receive(Stream body, long current, long total, CancellationToken stopping)
    {
        // Unbuffered, so that an interruption loses at most the chunk in flight.
        using var file = new FileStream(
            _tempFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
        // When the body starts at 0, this discards the old bytes.
        file.SetLength(current);
        file.Position = current;

        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        try
        {
            while (await ReadChunk(body, _downloadBuffer, patience) is > 0 and var count)
            {
                // A file of the full length passes for complete, so the last chunk waits until nothing follows it.
                current += count;
                if (current > total || (current == total && await ReadChunk(body, new byte[1], patience) > 0))
                {
                    throw WrongLength(total);
                }

                file.Write(_downloadBuffer, 0, count);
                OnProgress?.Invoke((float)current / total);
            }
        }
        catch (OperationCanceledException error) when (!stopping.IsCancellationRequested)
        {
            // A TimeoutException gets past the handler in FetchRest, so the bytes written so far
            // survive a stall.
            throw Stalled(error);
        }

        if (current < total)
        {
            throw WrongLength(total);
        }

        file.Flush(flushToDisk: true);
    }

    private ValueTask<int> ReadChunk(Stream body, byte[] buffer, CancellationTokenSource patience)
    {
        // Each call restarts the timer, so the limit applies to one silence and not to the whole
        // transfer.
        patience.CancelAfter(StallTimeout);
        return body.ReadAsync(buffer, patience.Token);
    }
}
