using System.Text;

namespace Tests;

internal sealed partial class TestGame
{
    /// <summary>Reads an asset from the text of its file; what it names is looked up in the built-in resources.</summary>
    public T Read<T>(string json)
        where T : EngineObject =>
        (T)new AssetFile("Test", Encoding.UTF8.GetBytes(json), BuiltInResources.Source).ReadAs(typeof(T))!;

    /// <summary>Instantiates the template with that text.</summary>
    public SceneObject Spawn(string json, Transform? parent = null) => Read<SceneObject>(json).Instantiate(parent);

    /// <summary>A component on a new object of its own.</summary>
    public T Add<T>()
        where T : Component => new SceneObject(typeof(T).Name).AddComponent<T>();
}
