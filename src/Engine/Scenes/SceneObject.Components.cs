/*
 * Holds an object's components and the searches over them. AddComponent checks the type, creates
 * the instance, attaches it and only then syncs it, so its callbacks meet a component that knows
 * its object. Searches downwards share Collect, a recursive walk that SceneList.FindAll also
 * starts from each root.
 */
namespace Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    internal List<Component> Components => _components;

    /// <summary>On an active object, the component's <c>Awake</c> and <c>OnEnable</c> run before this returns.</summary>
    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        // Transforms are refused because the object gets its one transform in its constructor.
        if (!type.IsAssignableTo(typeof(Component)) || type.IsAbstract || type.IsAssignableTo(typeof(Transform)))
        {
            throw new ArgumentException($"{type.Name} is not a component that can be added");
        }

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        // Tested before Attach, so a refusal leaves the component list unchanged.
        if (component.NeedsRect && Transform is not RectTransform)
        {
            throw new ArgumentException($"{type.Name} needs an object with a rectangular transform");
        }

        // Sync returns at once while Owner is null, so attaching has to come first.
        Attach(component);
        (component as Behaviour)?.Sync();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T GetOrAddComponent<T>()
        where T : Component => GetComponent<T>() ?? AddComponent<T>();

    public T[] GetComponents<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>Searches this object, then its parents from the nearest up.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Gathers all matches before taking the first, so its cost is that of the whole walk.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Searches this object and those below it, parents before their children.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // The result is a list of its own, so SyncBehaviours can run callbacks over it that add or
        // remove components.
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        // An inactive object hides its whole subtree. Parents are not asked, so a search that
        // starts below an inactive one still finds matches.
        if (!ActiveSelf && !includeInactive)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.Collect(found, includeInactive);
        }
    }

    private void Attach(Component component)
    {
        // The constructor passes the transform here first, so it sits at index 0 and DestroyNow,
        // which goes backwards, ends it last.
        component.Owner = this;
        _components.Add(component);
    }
}
