using System.Security.Cryptography.X509Certificates;

namespace StandIns;

/// <summary>
/// Sends requests for the loopback server over connections of their own, which pass no proxy and trust its certificate
/// alone. That also spares the start-up from reading the system's certificates.
/// </summary>
internal sealed class LoopbackHandler(LoopbackServer server, HttpMessageHandler others) : DelegatingHandler(others)
{
    private readonly Lazy<Task<HttpMessageInvoker>> _direct = new(() => Task.Run(() => Connect(server)));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        if (request.RequestUri?.Host == LoopbackServer.FixedName)
        {
            request.RequestUri = new Uri(server.Url + request.RequestUri.PathAndQuery);
        }

        if (request.RequestUri?.Authority != server.Host)
        {
            return await base.SendAsync(request, cancel).ConfigureAwait(false);
        }

        var direct = await _direct.Value.WaitAsync(cancel).ConfigureAwait(false);
        return await direct.SendAsync(request, cancel).ConfigureAwait(false);
    }

    protected override void Dispose(bool disposing)
    {
        if (_direct is { IsValueCreated: true, Value.IsCompletedSuccessfully: true })
        {
            _direct.Value.Result.Dispose();
        }

        base.Dispose(disposing);
    }

    private static async Task<HttpMessageInvoker> Connect(LoopbackServer server)
    {
        server.Start();
        var handler = new SocketsHttpHandler { UseProxy = false, UseCookies = false, MaxResponseDrainSize = 0 };
        handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            RevocationMode = X509RevocationMode.NoCheck,
            CustomTrustStore = { await server.Certificate },
        };
        return new HttpMessageInvoker(handler);
    }
}
