namespace Engine;

/// <summary>The assets inside the app, named by their path in the assets folder without the file ending.</summary>
public static class BuiltInResources
{
    private static readonly AppLocal<ResourceFolder> Folder = new(() => new ResourceFolder(App.Current.AssetsPath));

    internal static IAssetSource Source => Folder.Value;

    /// <summary>The same object at every call; null when there is none of that name and class.</summary>
    /// <exception cref="AssetFormatException">The file is damaged.</exception>
    public static T? Load<T>(string name)
        where T : EngineObject => Source.Load(name, typeof(T)) as T;

    internal static List<SceneObject> ReadScene(string name) => SceneReader.ReadScene(
        Folder.Value.Open("Scenes/" + name)?.Parse() ?? throw new ArgumentException($"There is no scene \"{name}\"."));
}
