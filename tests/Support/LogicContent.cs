using ContentBuilder;
using Desktop;

namespace Tests;

/// <summary>
/// A signed build of the sample's content with another logic package, as <c>scripts/content --logic</c> makes it.
/// </summary>
internal sealed class LogicContent : IDisposable
{
    private static readonly IReadOnlyDictionary<string, byte[]> SampleAssets = ContentSources.Read(
        Path.Combine(Repository.Root, "sample", "content"),
        logic: null,
        GameSettings.Load(null, Repository.AppFolder).Build.CipherKey,
        new ImportCache(Path.Combine(Repository.Root, "artifacts", "obj", "content")).Import);

    private readonly TempFolder _folder = new();

    /// <param name="package">Null leaves the package out.</param>
    public LogicContent(byte[]? package)
    {
        var assets = SampleAssets.ToDictionary();
        if (package is not null)
        {
            assets[ContentSources.LogicAddress] = package;
        }

        using var key = SigningKey.Open(Path.Combine(Repository.Root, ".keys", "content.pem"));
        new ContentBuild(key, TimeProvider.System).Publish(PackedContent.Pack(assets), Folder);
    }

    /// <param name="source">Classes of the namespace "Hotfix.Kelmora", where the entry points are.</param>
    public LogicContent(string source)
        : this(TestPackage.Compile("namespace Hotfix.Kelmora;\n" + source))
    {
    }

    public string Folder => _folder.Path;

    /// <summary>A game that is served this content.</summary>
    /// <param name="settings">JSON laid over the sample's settings.</param>
    public TestGame CreateGame(string settings = "{}") =>
        new(settings, setup => setup with { Options = setup.Options with { ContentFolder = Folder } });

    public void Dispose() => _folder.Dispose();
}
