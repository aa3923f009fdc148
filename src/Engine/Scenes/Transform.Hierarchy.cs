using System.Numerics;

namespace Engine;

public partial class Transform
{
    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>In sibling order: in a UI, later children are drawn over earlier ones.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    public int ChildCount => ChildList.Count;

    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.ChildList is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    internal List<Transform> ChildList { get; } = [];

    /// <exception cref="ArgumentOutOfRangeException">There is no such child.</exception>
    public Transform GetChild(int index) => ChildList[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Follows a path of names such as "Bar/Fill", where ".." is the parent and "." stays. Null if absent.
    /// </summary>
    public Transform? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
        {
            found = name switch
            {
                "." => found,
                ".." => found?.Parent,
                _ => found?.ChildList.Find(child => child.SceneObject.Name == name),
            };
        }

        return found;
    }

    /// <summary>Whether this is <paramref name="other"/> or lies below it.</summary>
    public bool IsWithin(Transform other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>Makes it the last child of <paramref name="parent"/>, or with null a root of its scene.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        SceneObject.ThrowIfDestroyed();
        parent?.SceneObject.ThrowIfDestroyed();
        if (parent == Parent)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"\"{SceneObject.Name}\" can't become its own descendant.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        SceneObject.MoveTo(parent is null ? SceneObject.Scene : null);
        Unlink();
        Parent = parent;
        parent?.ChildList.Add(this);
        if (worldPositionStays)
        {
            var parentScale = parent?.WorldScale ?? Vector3.One;
            (Position, Rotation) = (position, rotation);
            LocalScale = Vector3.EqualsAny(parentScale, Vector3.Zero) ? LocalScale : scale / parentScale;
        }

        SceneObject.GetComponentsInChildren<IRectDriver>().ForEach(driver => driver.OnReparented());
        SceneObject.SyncBehaviours();
    }

    internal void Unlink()
    {
        Parent?.ChildList.Remove(this);
        Parent = null;
    }
}
