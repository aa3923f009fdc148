/*
 * Supplies one HttpClient for the run, built on first use and disposed with its owner. Requests
 * pass through LoopbackHandler to the sockets handler. Where a PEM file is given, a certificate
 * the system refuses gets a second check against that file's roots.
 */
using System.Net.NetworkInformation;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace StandIns;

/// <param name="trustedCertificate">A PEM file whose certificates are trusted besides the system's.</param>
/// <param name="loopback">The server of this run, whose certificate no one else trusts.</param>
public sealed class WebAccess(string? trustedCertificate, LoopbackServer loopback) : IWebAccess, IDisposable
{
    private const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    private readonly Lazy<HttpClient> _client = new(() => CreateClient(trustedCertificate, loopback));

    public HttpClient Client => _client.Value;

    public bool HasNetwork => NetworkInterface.GetIsNetworkAvailable();

    public static bool HoldsCertificate(string pemFile)
    {
        try
        {
            X509Certificate2Collection certificates = [];
            certificates.ImportFromPemFile(pemFile);
            // Importing a file without certificates doesn't throw, so the count decides.
            return certificates.Count > 0;
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException || error.IsFileError())
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (_client.IsValueCreated)
        {
            _client.Value.Dispose();
        }
    }

    private static HttpClient CreateClient(string? trustedCertificate, LoopbackServer loopback)
    {
        var handler = new SocketsHttpHandler { UseCookies = false, MaxResponseDrainSize = 0 };
        if (trustedCertificate is not null)
        {
            // The errors are flags, so this equality refuses a certificate that also has the wrong
            // host name, whatever its chain.
            handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, chain, errors) =>
                errors == SslPolicyErrors.None
                || (errors == SslPolicyErrors.RemoteCertificateChainErrors
                    && ChainsTo(trustedCertificate, (X509Certificate2)certificate!, chain!));
        }

        // Without a timeout here, a caller that wants a limit must cancel its request itself.
        return new HttpClient(new LoopbackHandler(loopback, handler)) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static bool ChainsTo(string pemFile, X509Certificate2 certificate, X509Chain presented)
    {
        // Roots come from the PEM file alone. What the server presented goes into ExtraStore,
        // which helps to complete the chain but lends no trust. The file is read again at each
        // such check.
        using var chain = new X509Chain();
        var policy = chain.ChainPolicy;
        policy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        policy.RevocationMode = X509RevocationMode.NoCheck;
        policy.CustomTrustStore.ImportFromPemFile(pemFile);
        policy.ExtraStore.AddRange(presented.ChainPolicy.ExtraStore);
        policy.ApplicationPolicy.Add(new Oid(ServerAuthentication));
        return chain.Build(certificate);
    }
}
