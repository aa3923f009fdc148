namespace Tests;

/// <summary>The sample's assets and the built-in ones, for a damaged file to name.</summary>
internal sealed class SampleSource : IAssetSource
{
    private readonly Dictionary<(string Name, Type Type), EngineObject?> _loaded = [];

    public static IReadOnlyDictionary<string, byte[]> Assets { get; } = SampleContent.ReadAssets();

    public EngineObject? Load(string name, Type type)
    {
        if (!Assets.TryGetValue(name, out var bytes))
        {
            return BuiltInResources.Source.Load(name, type);
        }

        return _loaded.GetValueOrDefault((name, type))
            ?? (_loaded[(name, type)] = new AssetFile(name, bytes, this).ReadAs(type));
    }
}
