using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Content;

/// <summary>
/// The signed line from which all trust flows: it vouches for a catalog's length and digest, and the catalog for each
/// bundle's. It is the only file of a content build whose name stays the same.
/// </summary>
internal sealed record CatalogHead(long Version, int Length, string Digest, string Signature)
{
    public const string FileName = "catalog.hash";
    public const string CatalogEnding = ".catalog";
    public const int LongestLine = 512;

    private const string Format = "kelmora-content/1";

    public string CatalogName => Digest + CatalogEnding;

    private string Statement => FormattableString.Invariant($"{Format} {Version} {Length} {Digest}");

    public static CatalogHead Sign(long version, byte[] catalog, ECDsa key)
    {
        var head = new CatalogHead(version, catalog.Length, Bundle.DigestOf(catalog), Signature: "");
        var signature = key.SignData(Encoding.ASCII.GetBytes(head.Statement), HashAlgorithmName.SHA256);
        return head with { Signature = Convert.ToHexStringLower(signature) };
    }

    /// <summary>Null when the line is no catalog head. Nothing is verified yet.</summary>
    public static CatalogHead? Parse(ReadOnlySpan<byte> line) =>
        Encoding.ASCII.GetString(line).TrimEnd().Split(' ')
            is [Format, var version, var length, var digest, var signature]
        && long.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out var versionNumber)
        && int.TryParse(length, NumberStyles.None, CultureInfo.InvariantCulture, out var lengthNumber)
        && Bundle.IsDigest(digest)
        && signature.Length == 128 && signature.All(char.IsAsciiHexDigit)
            ? new CatalogHead(versionNumber, lengthNumber, digest, signature)
            : null;

    /// <summary>Reads an ECDSA P-256 key given as PEM, or as the Base64 inside it. Null for anything else.</summary>
    public static ECDsa? ReadPublicKey(string text)
    {
        var key = ECDsa.Create();
        try
        {
            var base64 = PemEncoding.TryFind(text, out var pem) ? text[pem.Base64Data] : text;
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(base64), out _);
            if (key.KeySize == 256)
            {
                return key;
            }
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            // Answered below, like a key of another curve.
        }

        key.Dispose();
        return null;
    }

    public bool IsSignedBy(string publicKey)
    {
        using var key = ReadPublicKey(publicKey);
        var signature = Convert.FromHexString(Signature);
        return key?.VerifyData(Encoding.ASCII.GetBytes(Statement), signature, HashAlgorithmName.SHA256) ?? false;
    }

    public byte[] ToLine() => Encoding.ASCII.GetBytes($"{Statement} {Signature}\n");
}
