namespace Engine.Content;

/// <summary>
/// The content on the device: the catalog in use and the bundles. Its slow work runs on the thread pool.
/// </summary>
internal sealed class ContentStore
{
    private const int TransfersAtOnce = 4;

    private readonly string _catalogPath;
    private Task<Catalog>? _opening;
    private int _jobs;

    public ContentStore(ContentOptions options)
    {
        var folder = Path.Combine(App.Current.DataPath, "content");
        _catalogPath = Path.Combine(folder, "current" + CatalogHead.CatalogEnding);
        Options = options;
        Bundles = new BundleCache(options, folder);
    }

    public ContentOptions Options { get; }

    public BundleCache Bundles { get; }

    /// <summary>The catalog that addresses are looked up in; null until it has been opened.</summary>
    public Catalog? InUse { get; private set; }

    public bool IsBusy => _jobs > 0;

    public Func<ResourceLocation, string>? LocationTransform { get; set; }

    /// <summary>Gives the catalog in use, which the first call reads.</summary>
    public async Task<Catalog> Open()
    {
        var opened = await (_opening ??= InBackground(_ => Task.FromResult(ReadCurrent() ?? ReadFirst())));
        return InUse ??= opened;
    }

    /// <summary>Switches to a catalog whose bundles are all held. One rename makes it the next start's too.</summary>
    public async Task Use(Catalog catalog, byte[] text)
    {
        await InBackground(() =>
        {
            Bundles.Adopt(catalog.Bundles);
            AtomicFile.Write(_catalogPath, [.. catalog.Head.ToLine(), .. text]);
        });
        InUse = catalog;
    }

    public string UrlOf(string fileName)
    {
        var location = new ResourceLocation($"{Options.RemoteUrl}/{fileName}");
        return LocationTransform?.Invoke(location) ?? location.InternalId;
    }

    public Task<byte[]> FetchFile(string name, int limit)
    {
        var url = UrlOf(name);
        return InBackground(cancel => Transfer.Fetch(Options, url, limit, cancel));
    }

    /// <summary>The first failure ends the other transfers. What they had brought is kept for the next try.</summary>
    public Task FetchBundles(IEnumerable<Bundle> bundles, DownloadMeter? meter = null)
    {
        var files = bundles.Select(bundle => (Bundle: bundle, Url: UrlOf(bundle.FileName))).ToList();
        return InBackground(async cancel =>
        {
            await Parallel.ForEachAsync(
                files,
                new ParallelOptions { MaxDegreeOfParallelism = TransfersAtOnce, CancellationToken = cancel },
                async (file, token) => await Bundles.Fetch(file.Bundle, file.Url, meter, token));
            return true;
        });
    }

    public Task<T> InBackground<T>(Func<T> work) => InBackground(_ => Task.FromResult(work()));

    public Task InBackground(Action work) => InBackground(() =>
    {
        work();
        return true;
    });

    private async Task<T> InBackground<T>(Func<CancellationToken, Task<T>> work)
    {
        _jobs++;
        try
        {
            return await BackgroundWork.Run(work);
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new ContentException($"the device's storage fails: {error.Message}", error);
        }
        finally
        {
            _jobs--;
        }
    }

    private Catalog? ReadCurrent()
    {
        try
        {
            return File.Exists(_catalogPath)
                ? Catalog.ReadKept(File.ReadAllBytes(_catalogPath), Options.PublicKey)
                : null;
        }
        catch (Exception error) when (error is ContentException || error.IsFileError())
        {
            EngineLog.Error(
                $"The cached catalog is refused, so the game starts from the one it ships with: {error.Message}");
            return null;
        }
    }

    private Catalog ReadFirst() => Catalog.ReadKept(
        File.ReadAllBytes(Path.Combine(Options.ShippedFolder, Catalog.FirstFileName)), publicKey: null);
}
