namespace Engine;

/// <summary>
/// A node of a scene: a transform, and the components that give it a job. A template is a scene object that belongs to
/// no scene, so it never runs; <see cref="Instantiate"/> makes running copies.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private bool _isDying;

    /// <summary>Creates an empty object in the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject(string name = "", Transform? parent = null)
        : this(new Transform(), name) => Enter(parent);

    /// <summary>Creates an object outside every scene.</summary>
    internal SceneObject(Transform transform, string name)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public string Name { get; set; }

    public HideFlags HideFlags { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own switch, whatever its parents' say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it runs: it is in a scene, and it and all its parents are active.</summary>
    public bool ActiveInHierarchy =>
        ActiveSelf && !_isDying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? RootOf is not null);

    /// <summary>The scene that it is in; null for a template.</summary>
    public Scene? Scene => Transform.Parent is { } parent ? parent.SceneObject.Scene : RootOf;

    private Scene? RootOf { get; set; }

    /// <summary>Creates an object with a <see cref="RectTransform"/>, as UI components need.</summary>
    public static SceneObject CreateUI(string name, Transform? parent = null)
    {
        var created = new SceneObject(new RectTransform(), name);
        created.Enter(parent);
        return created;
    }

    /// <summary>
    /// Copies this object and its children, with their serialized members, under <paramref name="parent"/> or into the
    /// active scene. The copy keeps its local placement.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        ThrowIfDestroyed();
        var copy = ObjectCopier.Copy(this);
        copy.Enter(parent);
        return copy;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            SyncBehaviours();
        }
    }

    /// <summary>Lets the tree that this object belongs to survive scene loads.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.MoveTo(App.Current.Scenes.Persistent);

    public override void DestroyNow()
    {
        if (_isDying)
        {
            return;
        }

        // Everything below is disabled first, so no disable callback meets a destroyed neighbour.
        _isDying = true;
        SyncBehaviours();
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.DestroyNow();
        }

        for (var i = _components.Count - 1; i >= 0; i = Math.Min(i, _components.Count) - 1)
        {
            _components[i].End();
        }

        Transform.Unlink();
        MoveTo(null);
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    /// <summary>Makes it a root of <paramref name="scene"/>, or with null the root of none. Runs no callbacks.</summary>
    internal void MoveTo(Scene? scene)
    {
        RootOf?.RootList.Remove(this);
        RootOf = scene;
        scene?.RootList.Add(this);
    }

    /// <summary>Runs the callbacks that a change of activity calls for, parents before their children.</summary>
    internal void SyncBehaviours()
    {
        foreach (var behaviour in GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            behaviour.Sync();
        }
    }

    internal void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"The scene object \"{Name}\" has been destroyed.");
        }
    }

    private void Enter(Transform? parent)
    {
        if (parent is not null)
        {
            Transform.SetParent(parent);
            return;
        }

        MoveTo(App.Current.Scenes.Active);
        SyncBehaviours();
    }
}
