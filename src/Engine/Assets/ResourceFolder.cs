namespace Engine;

/// <summary>Loads assets from the files of a folder and keeps them for the app's life.</summary>
internal sealed class ResourceFolder : IAssetSource
{
    private readonly Dictionary<string, string> _paths = [];
    private readonly Dictionary<(string Name, Type Type), EngineObject?> _loaded = [];

    public ResourceFolder(string folder)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            _paths[Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/')] = path;
        }
    }

    public AssetFile? Open(string name) =>
        _paths.TryGetValue(name, out var path) ? new AssetFile(name, File.ReadAllBytes(path), this) : null;

    public EngineObject? Load(string name, Type type)
    {
        if (_loaded.TryGetValue((name, type), out var known) && known is not { IsDestroyed: true })
        {
            return known;
        }

        // While it is being read it counts as absent, so a file that names itself is refused, not read for ever.
        _loaded[(name, type)] = null;
        try
        {
            return _loaded[(name, type)] = Open(name)?.ReadAs(type);
        }
        catch
        {
            _loaded.Remove((name, type));
            throw;
        }
    }
}
