/*
 * Gets an asset's bundles onto the device, then hands out the asset with one more holder counted.
 * Load goes through Acquire, which opens the store, has Read bring the bundles and takes the asset
 * from the loaded ones. Instantiate copies a loaded template, and Release gives back either kind.
 */
using System.Runtime.CompilerServices;

namespace Engine.Content;

/// <summary>Loads addresses of the catalog in use: first their bundles, then the assets in them.</summary>
internal sealed class AssetLoader(ContentStore store)
{
    /// <summary>
    /// Bundles of up to this size are read and checked faster than a trip to the thread pool would be.
    /// </summary>
    private const int ReadAtOnce = 1024 * 1024;

    private readonly LoadedAssets _loaded = new(store.Bundles);
    /// <summary>
    /// Leads from an instance to the template it holds, without keeping the instance alive.
    /// </summary>
    private readonly ConditionalWeakTable<EngineObject, SceneObject> _templateOf = [];
    /// <summary>
    /// Reads under way, so that requests for the same bundle share one.
    /// </summary>
    private readonly Dictionary<Bundle, Task<byte[]>> _arriving = [];
    /// <summary>
    /// Addresses whose failure is already logged; later failures still reach the caller, but write
    /// no line.
    /// </summary>
    private readonly HashSet<string> _reported = [];

    public async Task<T> Load<T>(string address)
        where T : EngineObject
    {
        try
        {
            await MainLoop.NextFrame();
            return await Acquire(address, typeof(T)) as T
                ?? throw new NoSuchContentException($"the catalog has no {typeof(T).Name} \"{address}\"");
        }
        catch (Exception error) when (error is not NoSuchContentException && _reported.Add(address))
        {
            // Callers retry in silence, so this is the one line that tells of bad content.
            EngineLog.Error($"\"{address}\" can't be loaded: {error.Message}");
            throw;
        }
    }

    public async Task<SceneObject> Instantiate(string address, Transform? parent)
    {
        var template = await Load<SceneObject>(address);
        if (parent is { IsDestroyed: true })
        {
            // The parent can be destroyed during the load, and the holder counted by Load must
            // then be given back.
            _loaded.Release(template);
            throw new ContentException($"the parent for \"{address}\" has been destroyed");
        }

        var instance = template.Instantiate(parent);
        _templateOf.Add(instance, template);
        return instance;
    }

    public void Release(EngineObject? held)
    {
        if (held is not null && _templateOf.Remove(held, out var template))
        {
            held.DestroyNow();
            _loaded.Release(template);
        }
        else if (held is not null)
        {
            _loaded.Release(held);
        }
    }

    private async Task<EngineObject?> Acquire(string address, Type type)
    {
        var catalog = await store.Open();
        if (!catalog.Assets.TryGetValue(address, out var entry))
        {
            return null;
        }

        var reading = Task.WhenAll(_loaded.Has(catalog, address, type) ? [] : catalog.BundlesOf(entry).Select(Read));
        // A failed read does not throw here, so that a change of catalog is noticed first and
        // leads to another try instead of an error. The cast is there because Task<T> does not
        // accept SuppressThrowing.
        await ((Task)reading).ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (!ReferenceEquals(store.InUse, catalog))
        {
            // An update came into use meanwhile, and nothing of the old version may be handed out after that.
            return await Acquire(address, type);
        }

        // The reading has ended by now; this only yields its bytes or throws its error.
        var bundles = await reading;
        var asset = _loaded.Acquire(catalog, address, type);
        GC.KeepAlive(bundles);
        return asset;
    }

    private async Task<byte[]> Read(Bundle bundle)
    {
        if (_arriving.TryGetValue(bundle, out var shared))
        {
            return await shared;
        }

        if (bundle.Length <= ReadAtOnce && store.Bundles.Read(bundle) is { } bytes)
        {
            return bytes;
        }

        try
        {
            return await (_arriving[bundle] = ReadOrFetch(bundle));
        }
        finally
        {
            // Removed after a failure too, so that the next request starts afresh.
            _arriving.Remove(bundle);
        }
    }

    private async Task<byte[]> ReadOrFetch(Bundle bundle)
    {
        if (await store.InBackground(() => store.Bundles.Read(bundle)) is { } bytes)
        {
            return bytes;
        }

        // Reached only when the cache gave null; the bundle is then read from the cache once more.
        await store.FetchBundles([bundle]);
        return await store.InBackground(() => store.Bundles.Read(bundle))
            ?? throw new ContentException($"the device does not keep {bundle.FileName}");
    }
}
