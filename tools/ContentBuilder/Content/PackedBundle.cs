/*
 * Pairs a bundle's bytes with the digest and length computed from them.
 */
using Engine.Content;

namespace ContentBuilder;

internal sealed record PackedBundle(byte[] Bytes, bool IsShipped)
{
    /// <summary>
    /// Set at construction only; a "with" copy carries it over unchanged, which suits changing
    /// IsShipped but not Bytes.
    /// </summary>
    public Bundle Bundle { get; } = new(Bundle.DigestOf(Bytes), Bytes.Length);
}
