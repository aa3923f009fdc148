using System.Security.Cryptography;

namespace Engine.Content;

/// <summary>A file that is the bytes of some assets, one after the other. It is named by its SHA-256.</summary>
internal sealed record Bundle(string Digest, int Length)
{
    public const string Ending = ".bundle";

    public string FileName => Digest + Ending;

    public static string DigestOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>A digest becomes a file name, so nothing else may pass for one.</summary>
    public static bool IsDigest(string? text) => text is { Length: 64 } && text.All(char.IsAsciiHexDigitLower);

    public bool Matches(ReadOnlySpan<byte> bytes) => bytes.Length == Length && DigestOf(bytes) == Digest;
}
