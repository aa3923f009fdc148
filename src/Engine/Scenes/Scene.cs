namespace Engine;

/// <summary>A set of scene objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Follows a path of names that begins with a root's, such as "Canvas/Bar". Null if absent.</summary>
    public SceneObject? Find(string path)
    {
        var names = path.Split('/', 2);
        var root = RootList.Find(root => root.Name == names[0]);
        return names.Length == 1 ? root : root?.Transform.Find(names[1])?.SceneObject;
    }
}
