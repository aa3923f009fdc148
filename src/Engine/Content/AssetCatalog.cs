namespace Engine.Content;

/// <summary>
/// The downloadable content, by address (docs/content.md). Main thread only. No operation throws: it ends with a
/// status. Each initialises the catalog first if that has not been done.
/// </summary>
public static class AssetCatalog
{
    private static readonly AppLocal<ContentStore> Store = new(() => new ContentStore(App.Service<ContentOptions>()));
    private static readonly AppLocal<ContentUpdater> Updater = new(() => new ContentUpdater(Store.Value));
    private static readonly AppLocal<AssetLoader> Loader = new(() => new AssetLoader(Store.Value));

    /// <summary>What can be loaded now: none before the initialisation, then the catalog in use.</summary>
    public static IReadOnlyList<ResourceLocator> Locators =>
        Store.Value.InUse is { } catalog ? [new ResourceLocator(catalog)] : [];

    /// <summary>
    /// Of the catalog in use; null before the initialisation. It rises when an update comes into use.
    /// </summary>
    public static long? Version => Store.Value.InUse?.Head.Version;

    /// <summary>Gives the address that a remote file is really fetched from.</summary>
    public static Func<ResourceLocation, string>? LocationTransform
    {
        get => Store.Value.LocationTransform;
        set => Store.Value.LocationTransform = value;
    }

    /// <summary>Whether an operation is waiting for the network or the disk.</summary>
    internal static bool IsBusy => Store.Value.IsBusy;

    /// <summary>
    /// Opens the last complete content, or else the catalog that the app ships with. Needs no network.
    /// </summary>
    public static CatalogOperation Initialize() => new CatalogOperation<Catalog>(Store.Value.Open());

    /// <summary>Asks the host. The result is the ids of the catalogs that have a newer version.</summary>
    public static CatalogOperation<IReadOnlyList<string>> CheckForUpdates() => new(Updater.Value.Check());

    /// <summary>Fetches the newer catalogs. One comes into use only when all its bundles are on the device.</summary>
    public static CatalogOperation UpdateCatalogs(IEnumerable<string> ids) =>
        new CatalogOperation<bool>(Updater.Value.Update(ids));

    /// <summary>The bytes still to fetch for a label or an address of the newest catalog.</summary>
    public static CatalogOperation<long> GetDownloadSize(string key) => new(Updater.Value.Measure(key));

    /// <summary>Fetches what a label or an address of the newest catalog needs and the device lacks.</summary>
    public static DownloadOperation DownloadDependencies(string key)
    {
        var meter = new DownloadMeter();
        return new DownloadOperation(Updater.Value.Download(key, meter), meter);
    }

    /// <summary>
    /// Loads an asset, in the next frame at the earliest, fetching its bundles if need be. Loads of one address share
    /// the asset, which is destroyed when each of them has been released.
    /// </summary>
    public static CatalogOperation<T> Load<T>(string address)
        where T : EngineObject => new(Loader.Value.Load<T>(address), Release);

    /// <summary>Instantiates a template under <paramref name="parent"/>, keeping its local placement.</summary>
    public static CatalogOperation<SceneObject> Instantiate(string address, Transform? parent = null) =>
        new(Loader.Value.Instantiate(address, parent), Release);

    /// <summary>Gives up what the operation holds; if it is still running, as soon as it ends.</summary>
    public static void Release(CatalogOperation operation) => operation.Release();

    /// <summary>
    /// Gives up one load of an asset, or destroys an instance and gives up its template. Use this or release the
    /// operation, not both. What did not come from the catalog is left alone.
    /// </summary>
    public static void Release(EngineObject? assetOrInstance) => Loader.Value.Release(assetOrInstance);
}
