/*
 * Moves the content from one signed catalog version to the next in steps. Check remembers a newer
 * head as offered, Update fetches its text and makes it pending, and Download brings bundles.
 * Update and Download both end in Settle, which switches catalogs once nothing is missing. They
 * share one turn, while Check and Measure run outside it.
 */
namespace Engine.Content;

/// <summary>
/// Brings in a newer catalog and its bundles. Until the last of them is there, the old catalog stays in use.
/// </summary>
internal sealed class ContentUpdater(ContentStore store)
{
    private const string CatalogId = "main";

    private readonly SemaphoreSlim _turn = new(1);
    private CatalogHead? _offered;
    private (Catalog Catalog, byte[] Text)? _pending;

    public async Task<IReadOnlyList<string>> Check()
    {
        var line = await store.FetchFile(CatalogHead.FileName, CatalogHead.LongestLine);
        var head = await store.InBackground(() => CatalogHead.Parse(line) switch
        {
            null => throw new ContentException($"what the host gives as {CatalogHead.FileName} is no catalog head"),
            var parsed when parsed.IsSignedBy(store.Options.PublicKey) => parsed,
            _ => throw new ContentException("the catalog's signature does not match contentPublicKey"),
        });

        // Measured against the pending catalog if there is one: with 5 in use and 7 pending, 6 is
        // refused, 7 offers nothing and 8 is offered.
        var trusted = (await Newest()).Head.Version;
        if (head.Version < trusted)
        {
            throw new ContentException(
                $"the host's catalog (version {head.Version}) is older than the trusted one ({trusted})");
        }

        _offered = head.Version > trusted ? head : null;
        return _offered is null ? [] : [CatalogId];
    }

    public Task<bool> Update(IEnumerable<string> ids) => InTurn(async () =>
    {
        // The version is compared again because an update that held the turn before may already
        // have brought this one in.
        if (ids.Contains(CatalogId) && _offered is { } head && head.Version > (await Newest()).Head.Version)
        {
            var text = await store.FetchFile(head.CatalogName, head.Length);
            // Assigned only once the text has been read, so a failure leaves an earlier pending
            // catalog in place.
            _pending = (await store.InBackground(() => CatalogText.Read(head, text)), text);
            await Settle();
        }
    });

    public async Task<long> Measure(string key) => Missing(await Newest(), key).Sum(store.Bundles.Remaining);

    public Task<bool> Download(string key, DownloadMeter meter) => InTurn(async () =>
    {
        // A bundle with 40 of its 100 bytes kept from an earlier try adds only 60 to the total.
        var missing = Missing(await Newest(), key);
        meter.Total = missing.Sum(store.Bundles.Remaining);
        await store.FetchBundles(missing, meter);
        await Settle();
    });

    private async Task<Catalog> Newest() => _pending?.Catalog ?? await store.Open();

    private List<Bundle> Missing(Catalog catalog, string key) =>
        catalog.BundlesOf(key).FindAll(bundle => !store.Bundles.Holds(bundle));

    /// <summary>
    /// Puts the pending catalog to use if it is complete, and clears away what neither catalog names.
    /// </summary>
    private async Task Settle()
    {
        // A catalog that lacks a bundle stays pending, and a later Download tries again here.
        if (_pending is var (catalog, text) && await store.InBackground(() => catalog.Bundles.All(store.Bundles.Holds)))
        {
            await store.Use(catalog, text);
            _pending = null;
        }

        // Read after the switch, so bundles that only the replaced catalog named are removed,
        // while those of a still pending one are kept.
        var named = (await store.Open()).Bundles.Concat(_pending?.Catalog.Bundles ?? []);
        await store.InBackground(() => store.Bundles.RemoveAllBut(named));
    }

    /// <summary>
    /// One at a time, or the clearing in Settle could remove bundles that another call is fetching.
    /// </summary>
    private async Task<bool> InTurn(Func<Task> work)
    {
        await _turn.WaitAsync();
        try
        {
            await work();
            return true;
        }
        finally
        {
            _turn.Release();
        }
    }
}
