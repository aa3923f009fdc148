using System.Buffers;
using System.Net;
using System.Net.Http.Headers;

namespace Engine.Content;

/// <summary>
/// One file coming from the content host. Whatever the host does wrong is a <see cref="ContentException"/>.
/// </summary>
internal sealed class Transfer(ContentOptions options, string url, CancellationToken cancel) : IDisposable
{
    /// <summary>A transfer that brings less than this within the stall time-out is only trickling.</summary>
    private const int Headway = 16 * 1024;

    private const int BufferSize = 128 * 1024;

    private readonly CancellationTokenSource _patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
    private HttpResponseMessage? _response;

    /// <summary>Fetches a whole file of at most <paramref name="limit"/> bytes.</summary>
    public static async Task<byte[]> Fetch(ContentOptions options, string url, int limit, CancellationToken cancel)
    {
        using var transfer = new Transfer(options, url, cancel);
        using var body = new MemoryStream();
        await transfer.Begin(offset: 0);
        await transfer.Receive(limit, body.Write);
        return body.ToArray();
    }

    /// <summary>
    /// Asks for the file from an offset on. Gives the offset that the host starts at: that one, or 0.
    /// </summary>
    public async Task<long> Begin(long offset)
    {
        var client = options.Client();
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.Range = offset > 0 ? new RangeHeaderValue(offset, null) : null;
            _patience.CancelAfter(options.StallTimeout);
            _response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _patience.Token);
        }
        catch (Exception error) when (IsNetworkError(error))
        {
            throw Failure(error);
        }

        return _response.StatusCode switch
        {
            HttpStatusCode.OK => 0,
            HttpStatusCode.PartialContent when _response.Content.Headers.ContentRange?.From == offset => offset,
            var status => throw new ContentException($"the host answers {url} with status {(int)status}"),
        };
    }

    /// <summary>Hands on the body piece by piece, and never a byte beyond <paramref name="limit"/>.</summary>
    public async Task Receive(long limit, Action<ReadOnlySpan<byte>> take)
    {
        var body = await _response!.Content.ReadAsStreamAsync(cancel);
        var buffer = ArrayPool<byte>.Shared.Rent(BufferSize);
        try
        {
            for (long received = 0, nextMark = Headway; await Read(body, buffer) is > 0 and var count;)
            {
                received += count;
                if (received > limit)
                {
                    throw new ContentException($"{url} is longer than the {limit} bytes that it may have");
                }

                take(buffer.AsSpan(0, count));
                if (received >= nextMark)
                {
                    nextMark = received + Headway;
                    _patience.CancelAfter(options.StallTimeout);
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    public void Dispose()
    {
        _response?.Dispose();
        _patience.Dispose();
    }

    private async ValueTask<int> Read(Stream body, byte[] buffer)
    {
        try
        {
            return await body.ReadAsync(buffer, _patience.Token);
        }
        catch (Exception error) when (IsNetworkError(error))
        {
            throw Failure(error);
        }
    }

    private bool IsNetworkError(Exception error) =>
        error is HttpRequestException or IOException or OperationCanceledException && !cancel.IsCancellationRequested;

    private ContentException Failure(Exception error) => new(
        _patience.IsCancellationRequested
            ? $"the transfer of {url} stalled"
            : $"{url} can't be fetched: {error.GetBaseException().Message.ReplaceLineEndings(" ")}",
        error);
}
