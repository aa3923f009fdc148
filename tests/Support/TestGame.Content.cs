using Engine.Content;

namespace Tests;

internal sealed partial class TestGame
{
    /// <summary>
    /// Puts the whole of the sample's content on the device and opens the catalog, with no network and no game time
    /// passing. A load of a small bundle then takes exactly one frame; wait for others with <c>RunUntil</c>.
    /// </summary>
    public TestGame DownloadContent()
    {
        var cache = Directory.CreateDirectory(DataFile("content")).FullName;
        var first = File.ReadAllBytes(Path.Combine(Repository.AppFolder, "shipped", Catalog.FirstFileName));
        foreach (var name in Catalog.ReadKept(first, publicKey: null).Bundles.Select(bundle => bundle.FileName))
        {
            File.Copy(
                Path.Combine(Repository.AppFolder, "content", "Release", name),
                Path.Combine(cache, name),
                overwrite: true);
        }

        Finish(AssetCatalog.Initialize());
        return this;
    }

    /// <summary>Loads an asset of the catalog, with no game time passing.</summary>
    public T Load<T>(string address)
        where T : EngineObject
    {
        var load = Finish(AssetCatalog.Load<T>(address));
        return load.Result ?? throw load.Error!;
    }

    /// <summary>Plays empty frames until the operation is done.</summary>
    public T Finish<T>(T operation)
        where T : CatalogOperation
    {
        RunUntil(() => operation.IsDone, withinSeconds: 0);
        return operation;
    }
}
