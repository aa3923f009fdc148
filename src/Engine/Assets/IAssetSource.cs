namespace Engine;

/// <summary>Supplies the assets that an asset file names.</summary>
internal interface IAssetSource
{
    /// <summary>Null when there is none of that name and type.</summary>
    EngineObject? Load(string name, Type type);
}
