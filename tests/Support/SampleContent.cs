using ContentBuilder;
using Engine.Content;

namespace Tests;

/// <summary>Builds of the sample's content with one asset changed, signed with the key that the app trusts.</summary>
internal sealed class SampleContent : IDisposable
{
    private readonly TempFolder _folder = new();

    public string Folder => _folder.Path;

    /// <inheritdoc cref="Publish"/>
    public static SampleContent With(string address, byte[]? bytes)
    {
        var content = new SampleContent();
        content.Publish(address, bytes);
        return content;
    }

    /// <param name="package">Null leaves the logic package out.</param>
    public static SampleContent WithPackage(byte[]? package) => With(ContentSources.LogicAddress, package);

    /// <param name="source">Classes of the namespace "Hotfix.Kelmora", where the entry points are.</param>
    public static SampleContent WithLogic(string source) =>
        WithPackage(TestPackage.Compile("namespace Hotfix.Kelmora;\n" + source));

    /// <summary>Makes a new build in which that asset is added or replaced, or with null left out.</summary>
    public void Publish(string address, byte[]? bytes)
    {
        var assets = ReadAssets();
        assets.Remove(address);
        if (bytes is not null)
        {
            assets.Add(address, bytes);
        }

        PublishAll(assets);
    }

    /// <summary>Makes a new build of exactly these assets.</summary>
    public void PublishAll(IReadOnlyDictionary<string, byte[]> assets)
    {
        using var key = SigningKey.Open(Path.Combine(Repository.Root, ".keys", "content.pem"));
        new ContentBuild(key, TimeProvider.System).Publish(PackedContent.Pack(assets), Folder);
    }

    /// <summary>A game that is served this content.</summary>
    /// <param name="settings">JSON laid over the sample's settings.</param>
    public TestGame CreateGame(string settings = "{}") =>
        new(settings, setup => setup with { Options = setup.Options with { ContentFolder = Folder } });

    public void Dispose() => _folder.Dispose();

    /// <summary>The sample's assets as they were built, by their addresses.</summary>
    public static Dictionary<string, byte[]> ReadAssets()
    {
        var catalog = Catalog.ReadKept(ReadBuilt("shipped/" + Catalog.FirstFileName), publicKey: null);
        var bundles = catalog.Bundles.Select(bundle => ReadBuilt("content/Release/" + bundle.FileName)).ToList();
        return catalog.Assets.ToDictionary(
            asset => asset.Key,
            asset => bundles[asset.Value.Bundle].AsSpan(asset.Value.Offset, asset.Value.Length).ToArray());
    }

    private static byte[] ReadBuilt(string name) => File.ReadAllBytes(Path.Combine(Repository.AppFolder, name));
}
