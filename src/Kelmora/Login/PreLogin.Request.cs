/*
 * Builds, signs and sends the request that Login makes. Send prepares the body and timestamp, runs
 * Post on a worker thread and waits for it up to TimeoutSeconds; Post turns the HTTP outcome into
 * a Reply. Take throws for a result other than Success, so Failure reaches the debug log through
 * Login's catch.
 */
using System.Globalization;
using System.Text;
using Orvix;
using Platform;
using Qorm;

namespace Kelmora;

public sealed partial class PreLogin
{
    private enum RequestResult
    {
        Success,
        ConnectionError,
        ProtocolError,
    }

    private static string Body(string fcmToken) => RecordJson.Write(new Dictionary<string, object?>
    {
        ["device_id"] = App.Service<IDevice>().UniqueId + (DefineSymbolsLoader.DEV_UNIQUE_IDENTIFIER ? "dev" : ""),
        ["login_type"] = 1,
        ["fb_account"] = FBLoginManager.Instance.FbUserID,
        ["fcm_token"] = fcmToken,
        ["distinct_id"] = OrvixSdk.GetDistinctId(),
        ["appsflyer_id"] = EventUtils.GetAppFlyerUserID(),
        ["platform"] = 1,
    });

    private static async Task<Reply> Send(Uri url)
    {
        var token = OrvixSdk.GetFCMToken();
        var body = Body(token);
        var timestamp = TimeUtil.DateTimeToTimeStamp(WallClock.UtcNow).ToString(CultureInfo.InvariantCulture);
        DebugUtil.Log($"pre Login:{url},body:{Body(Secrets.Mask(token))}");

        // On another thread, since setting the client up would hold the first frame back.
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(App.Current.Stopping);
        // Taken out here because the worker may start after a timeout has disposed the source,
        // when reading abort.Token would throw.
        var aborted = abort.Token;
        var exchange = Task.Run(() => Post(url, body, timestamp, aborted));
        if (await MainLoop.WaitUntil(() => exchange.IsCompleted, TimeoutSeconds, TimeBase.Real))
        {
            // Already complete, so this only unwraps the reply or rethrows what Post did not
            // catch.
            return await exchange;
        }

        // Stops a request that is still running; its outcome is no longer awaited.
        abort.Cancel();
        return new Reply(RequestResult.ConnectionError, [], "Request timeout");
    }

    private static async Task<Reply> Post(Uri url, string body, string timestamp, CancellationToken aborted)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        // The hash covers the very body and timestamp strings that are sent, so a change to either
        // must reach both.
        var signed = body + App.Service<BuildSettings>().SigningConstant + timestamp;
        request.Headers.Add("Sign-Token", SecurityUtils.GetMd5Hash(signed));
        request.Headers.Add("Sign-Timestamp", timestamp);
        try
        {
            using var response = await App.Service<IWebAccess>().Client.SendAsync(request, aborted);
            var bytes = await response.Content.ReadAsByteArrayAsync(aborted);
            var status = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
            // A 503, say, keeps its body but becomes a ProtocolError whose Failure starts with
            // "HTTP 503".
            return response.IsSuccessStatusCode
                ? new Reply(RequestResult.Success, bytes)
                : new Reply(RequestResult.ProtocolError, bytes, status);
        }
        catch (HttpRequestException error)
        {
            return new Reply(RequestResult.ConnectionError, [], error.GetBaseException().Message);
        }
    }

    private sealed record Reply(RequestResult Result, byte[] Body, string? Failure = null);
}
