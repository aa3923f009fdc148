namespace Engine.Content;

/// <summary>
/// The assets that are in use, each with the number of its holders and the assets that it holds in turn.
/// </summary>
internal sealed class LoadedAssets(BundleCache bundles)
{
    private readonly Dictionary<(long Version, string Address, Type Type), Entry> _byAddress = [];
    private readonly Dictionary<EngineObject, Entry> _byAsset = [];

    public bool Has(Catalog catalog, string address, Type type) =>
        _byAddress.TryGetValue((catalog.Head.Version, address, type), out var known) && known.Asset.IsAlive();

    /// <summary>Counts one more holder. Null when the catalog has no asset of that address and type.</summary>
    /// <exception cref="AssetFormatException">Its file, or one that it names, is damaged.</exception>
    public EngineObject? Acquire(Catalog catalog, string address, Type type)
    {
        var key = (catalog.Head.Version, address, type);

        // While it is being read it has no asset, so a file that names itself is refused, not read for ever.
        if (_byAddress.TryGetValue(key, out var known) && known.Asset is not { IsDestroyed: true })
        {
            known.Holders += known.Asset is null ? 0 : 1;
            return known.Asset;
        }

        if (!catalog.Assets.TryGetValue(address, out var place))
        {
            return null;
        }

        var bundle = bundles.Read(catalog.Bundles[place.Bundle])
            ?? throw new ContentException($"the bundle of \"{address}\" is not on the device");
        var entry = _byAddress[key] = new Entry(this, catalog, key);
        try
        {
            var file = new AssetFile(address, bundle.AsSpan(place.Offset, place.Length).ToArray(), entry);
            return entry.Asset = file.ReadAs(type);
        }
        finally
        {
            if (entry.Asset is null)
            {
                Drop(entry);
            }
            else
            {
                _byAsset[entry.Asset] = entry;
            }
        }
    }

    public void Release(EngineObject asset)
    {
        if (_byAsset.TryGetValue(asset, out var entry) && --entry.Holders == 0)
        {
            _byAsset.Remove(asset);
            asset.DestroyNow();
            Drop(entry);
        }
    }

    private void Drop(Entry entry)
    {
        if (_byAddress.GetValueOrDefault(entry.Key) == entry)
        {
            _byAddress.Remove(entry.Key);
        }

        entry.Named.ForEach(Release);
    }

    private sealed class Entry(LoadedAssets owner, Catalog catalog, (long, string, Type) key) : IAssetSource
    {
        public (long, string, Type) Key => key;

        public EngineObject? Asset { get; set; }

        public int Holders { get; set; } = 1;

        public List<EngineObject> Named { get; } = [];

        public EngineObject? Load(string name, Type type)
        {
            if (owner.Acquire(catalog, name, type) is not { } named)
            {
                return BuiltInResources.Source.Load(name, type);
            }

            Named.Add(named);
            return named;
        }
    }
}
