/*
 * Keeps the loaded scenes in load order, beside a persistent one that is never in _loaded and so
 * survives a non-additive Load. Load reads the new roots, unloads the old scenes if asked, then
 * registers the new scene and wakes its objects. DestroyEverything empties the persistent scene
 * last.
 */
namespace Engine;

internal sealed class SceneList
{
    private readonly List<Scene> _loaded = [];

    public Scene Persistent { get; } = new("Persistent");

    /// <summary>Where new objects go: the oldest loaded scene. With none loaded, they persist.</summary>
    public Scene Active => _loaded.Count > 0 ? _loaded[0] : Persistent;

    public IEnumerable<Scene> All => _loaded.Prepend(Persistent);

    public Scene? Named(string name) => _loaded.Find(scene => scene.Name == name);

    public Scene Load(string name, bool additive)
    {
        // Read first: a file that is refused must leave the loaded scenes as they are.
        var roots = BuiltInResources.ReadScene(name);
        if (!additive)
        {
            // Unload removes from _loaded, so a copy is walked.
            Array.ForEach([.. _loaded], Unload);
        }

        var scene = new Scene(name);
        _loaded.Add(scene);
        // MoveTo runs no callbacks, so every root is in the scene before the first Awake, which
        // can then find objects under later roots.
        roots.ForEach(root => root.MoveTo(scene));
        roots.ForEach(root => root.SyncBehaviours());
        return scene;
    }

    public void Unload(Scene scene)
    {
        _loaded.Remove(scene);
        DestroyRoots(scene);
    }

    public void DestroyEverything()
    {
        Array.ForEach([.. _loaded], Unload);
        DestroyRoots(Persistent);
    }

    public List<T> FindAll<T>()
        where T : class
    {
        List<T> found = [];
        foreach (var root in All.SelectMany(scene => scene.RootList))
        {
            root.Collect(found, includeInactive: false);
        }

        return found;
    }

    /// <summary>
    /// A destroyed root takes itself off RootList, hence the copy.
    /// </summary>
    private static void DestroyRoots(Scene scene) => Array.ForEach([.. scene.RootList], root => root.DestroyNow());
}
