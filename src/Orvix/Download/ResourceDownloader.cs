using System.Globalization;

namespace Orvix;

/// <summary>
/// Downloads one file, going on from what an earlier try left. Under its final name a file is always whole.
/// </summary>
public sealed partial class ResourceDownloader(string remoteFile, string localFile)
{
    private readonly string _tempFile = localFile + ".tmp";

    /// <summary>The fraction done. Raised on the thread of the transfer.</summary>
    public event Action<float>? OnProgress;

    /// <summary>Raised on the main thread.</summary>
    public event Action? OnCompleted;

    /// <summary>Raised on the main thread, with the reason.</summary>
    public event Action<string>? OnError;

    /// <summary>How long a request may bring no data, in the network's time rather than the app's.</summary>
    internal TimeSpan StallTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Returns at once. A file that is there already completes within the call.</summary>
    public void DownloadFile() => Download().Forget();

    public void RenameFile() => File.Move(_tempFile, localFile, overwrite: true);

    private async Task Download()
    {
        try
        {
            if (!File.Exists(localFile))
            {
                await BackgroundWork.Run(Transfer);
            }
        }
        catch (Exception error)
        {
            // Any failure must be reported, or the queue would wait on this download for ever.
            OnError?.Invoke(error.Message);
            return;
        }

        OnCompleted?.Invoke();
    }

    private async Task Transfer(CancellationToken stopping)
    {
        var client = App.Service<IWebAccess>().Client;
        var total = await AskLength(client, stopping);
        var kept = new FileInfo(_tempFile) is { Exists: true } partial && partial.Length <= total ? partial.Length : 0;
        if (kept < total)
        {
            await FetchRest(client, kept, total, stopping);
        }

        RenameFile();
    }

    private async Task<long> AskLength(HttpClient client, CancellationToken stopping)
    {
        using var reply = await SendHead(client, stopping);
        if (!reply.IsSuccessStatusCode)
        {
            throw new IOException($"{StatusLine(reply)}, ProtocolError");
        }

        reply.Content.Headers.NonValidated.TryGetValues("Content-Length", out var header);
        var hasLength = long.TryParse(header.ToString(), NumberStyles.Any, CultureInfo.InvariantCulture, out var size);
        return hasLength && size > 0 ? size : throw new IOException("remote file content length is zero");
    }

    private async Task<HttpResponseMessage> SendHead(HttpClient client, CancellationToken stopping)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, remoteFile);
            return await Send(client, request, stopping);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            var isGarbled = error is HttpRequestException { HttpRequestError: HttpRequestError.InvalidResponse };
            throw new IOException($"{error.Message}, {(isGarbled ? "DataProcessingError" : "ConnectionError")}", error);
        }
    }

    /// <summary>Gives the reply as soon as its headers have come.</summary>
    private async Task<HttpResponseMessage> Send(
        HttpClient client, HttpRequestMessage request, CancellationToken stopping)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        patience.CancelAfter(StallTimeout);
        try
        {
            return await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        }
        catch (OperationCanceledException error) when (!stopping.IsCancellationRequested)
        {
            throw Stalled(error);
        }
    }

    private static TimeoutException Stalled(Exception cause) => new("Request timeout", cause);

    private static string StatusLine(HttpResponseMessage reply) =>
        $"HTTP/{reply.Version} {(int)reply.StatusCode} {reply.ReasonPhrase}";
}
