namespace Engine.Content;

/// <summary>One version of the content: its bundles, the bundles of each label, and where each address lies.</summary>
internal sealed record Catalog(
    CatalogHead Head,
    IReadOnlyList<Bundle> Bundles,
    Dictionary<string, int[]> Labels,
    Dictionary<string, CatalogEntry> Assets)
{
    /// <summary>The name of the catalog inside the app.</summary>
    public const string FirstFileName = "first" + CatalogHead.CatalogEnding;

    /// <summary>Reads a catalog that is kept on the device: its head's line, then its text.</summary>
    /// <param name="file">The file's bytes.</param>
    /// <param name="publicKey">Null for the catalog inside the app, which is as trusted as the key itself.</param>
    /// <exception cref="ContentException">It is damaged, or not signed with that key.</exception>
    public static Catalog ReadKept(ReadOnlySpan<byte> file, string? publicKey)
    {
        var textStart = file.IndexOf((byte)'\n') + 1;
        var head = CatalogHead.Parse(file[..textStart]) ?? throw new ContentException("it has no signed head");
        return publicKey is null || head.IsSignedBy(publicKey)
            ? CatalogText.Read(head, file[textStart..])
            : throw new ContentException("its signature does not match contentPublicKey");
    }

    /// <summary>The bundles that a label or an address needs.</summary>
    public List<Bundle> BundlesOf(string key) =>
        Labels.TryGetValue(key, out var labelled) ? [.. labelled.Select(index => Bundles[index]).Distinct()]
        : Assets.TryGetValue(key, out var entry) ? BundlesOf(entry)
        : throw new NoSuchContentException($"the catalog has no label or address \"{key}\"");

    public List<Bundle> BundlesOf(CatalogEntry entry) =>
        [.. entry.Needs.Prepend(entry.Bundle).Select(index => Bundles[index]).Distinct()];
}
