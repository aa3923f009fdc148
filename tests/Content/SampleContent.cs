/*
 * Takes the built sample content apart and publishes it again with one asset changed. The shipped
 * catalog says where each asset lies in the release bundles; the pieces are cut out, repacked and
 * signed.
 */
using ContentBuilder;
using Engine.Content;

namespace Tests;

internal static class SampleContent
{
    /// <summary>Builds the sample's content with one asset added or replaced, signed with the key that the app trusts.</summary>
    public static void PublishWith(string address, byte[] bytes, string output)
    {
        var sample = Catalog.ReadKept(ReadBuilt("shipped/" + Catalog.FirstFileName), publicKey: null);
        // Keeps the catalog's order, because assets refer to their bundle by index.
        var bundles = sample.Bundles.Select(bundle => ReadBuilt("content/Release/" + bundle.FileName)).ToList();
        var assets = sample.Assets.ToDictionary(
            asset => asset.Key, asset => bundles[asset.Value.Bundle].AsSpan(asset.Value.Offset, asset.Value.Length).ToArray());
        assets[address] = bytes;

        using var key = SigningKey.Open(Path.Combine(Repository.Root, ".keys", "content.pem"));
        new ContentBuild(key, TimeProvider.System).Publish(PackedContent.Pack(assets), output);
    }

    /// <summary>
    /// Needs an app folder that has already been built.
    /// </summary>
    private static byte[] ReadBuilt(string name) => File.ReadAllBytes(Path.Combine(Repository.AppFolder, name));
}
