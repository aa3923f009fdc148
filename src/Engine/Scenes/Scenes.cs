namespace Engine;

/// <summary>The loaded scenes. A scene named N is the built-in resource "Scenes/N".</summary>
public static class Scenes
{
    /// <summary>The scene that new objects are made in: the one that has been loaded longest.</summary>
    public static Scene Active => List.Active;

    private static SceneList List => App.Current.Scenes;

    /// <summary>The loaded scene of that name, or null.</summary>
    public static Scene? Named(string name) => List.Named(name);

    /// <summary>Loads a scene in the next frame; unless <paramref name="additive"/>, in place of all others.</summary>
    public static async Task<Scene> LoadAsync(string name, bool additive = false)
    {
        await MainLoop.NextFrame();
        return List.Load(name, additive);
    }

    /// <summary>Destroys a scene's objects in the next frame.</summary>
    public static async Task UnloadAsync(string name)
    {
        await MainLoop.NextFrame();
        List.Unload(Named(name) ?? throw new InvalidOperationException($"The scene \"{name}\" is not loaded."));
    }

    /// <summary>The first component of that type on an active object, or null. It searches every scene.</summary>
    public static T? FindComponent<T>()
        where T : class => FindComponents<T>().FirstOrDefault();

    public static List<T> FindComponents<T>()
        where T : class => List.FindAll<T>();
}
