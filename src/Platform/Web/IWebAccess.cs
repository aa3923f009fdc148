namespace Platform;

/// <summary>The game's way to the network.</summary>
public interface IWebAccess
{
    /// <summary>
    /// Shared, so don't dispose or configure it. It trusts the system's certificates and "trustedCertificate". It has no
    /// time-out: bound each request with a token. Any thread.
    /// </summary>
    HttpClient Client { get; }

    /// <summary>Whether the device is on any network. Its own loopback is none.</summary>
    bool HasNetwork { get; }
}
