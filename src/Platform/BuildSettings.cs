namespace Platform;

/// <summary>The values that are fixed when a product is built. None has a fallback in code.</summary>
public sealed record BuildSettings
{
    /// <summary>The key of saves, ciphered content and deep links: 16 ASCII letters and digits.</summary>
    public required string CipherKey { get; init; }

    /// <summary>Shared with the login server, to sign requests: 32 lower-case hexadecimal digits.</summary>
    public required string SigningConstant { get; init; }

    public required SocialAccounts SocialAccounts { get; init; }

    /// <summary>The product's app id at OneSignal.</summary>
    public string? OneSignalAppId { get; init; }

    /// <summary>The login server's host, with its port if need be.</summary>
    public string? LoginHost { get; init; }

    /// <summary>The address under which "Release" and "Test" hold the content.</summary>
    public string? ContentBaseUrl { get; init; }

    /// <summary>The public half of the key that signs the content catalog.</summary>
    public string? ContentPublicKey { get; init; }

    /// <summary>A PEM file whose certificate is trusted besides the system's.</summary>
    public string? TrustedCertificate { get; init; }

    /// <summary>The identifiers of the test devices.</summary>
    public required IReadOnlyList<string> DebugDevices { get; init; }
}
