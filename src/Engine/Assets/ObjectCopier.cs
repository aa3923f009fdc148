/*
 * Copies in two passes over one map from originals to copies. CopyTree first builds the objects
 * and components and enters them in _copies; CopyMembers then sets the serialized members. The
 * second pass needs the finished map, because a member may refer to an object anywhere in the
 * tree.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Copies a tree of scene objects. References within the tree lead to the copies; the rest are shared.
/// </summary>
internal sealed class ObjectCopier
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = [];

    /// <summary>The copy is in no scene yet.</summary>
    public static SceneObject Copy(SceneObject source)
    {
        var copier = new ObjectCopier();
        var root = copier.CopyTree(source, parent: null);
        foreach (var (from, to) in copier._copies)
        {
            copier.CopyMembers(from, to);
        }

        return root;
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Transform.CopyPlacement(), source.Name);
        copy.SetActive(source.ActiveSelf);
        copy.Transform.SetParent(parent);
        _copies[source] = copy;
        foreach (var component in source.Components)
        {
            // A new object already has its transform, made from CopyPlacement, so that one is
            // entered in the map instead of adding a second.
            _copies[component] = component is Transform ? copy.Transform : copy.AddComponent(component.GetType());
        }

        source.Transform.ChildList.ForEach(child => CopyTree(child.SceneObject, copy.Transform));
        return copy;
    }

    /// <summary>
    /// The callback comes after the members are set, so a nested record hears it before its owner
    /// does.
    /// </summary>
    private object CopyMembers(object from, object to)
    {
        foreach (var member in SerializedMember.Of(from.GetType()))
        {
            member.Set(to, CopyValue(member.Get(from)));
        }

        (to as IDeserialized)?.OnAfterDeserialize();
        return to;
    }

    /// <summary>
    /// The order of cases matters. Arrays are also ILists but have no constructor that takes a
    /// list, so they are cloned first. An engine object missing from the map, such as an asset, is
    /// returned itself.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or ValueType => value,
        EngineObject target => _copies.GetValueOrDefault(target, target),
        Array array => CopyItems((IList)array.Clone()),
        IList list => CopyItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        IDictionary map => CopyMap(map),
        _ => CopyMembers(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!),
    };

    private IList CopyItems(IList shallow)
    {
        for (var i = 0; i < shallow.Count; i++)
        {
            // The list passed in is already a fresh shallow copy, so overwriting its items leaves
            // the source alone.
            shallow[i] = CopyValue(shallow[i]);
        }

        return shallow;
    }

    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
        {
            copy[entry.Key] = CopyValue(entry.Value);
        }

        return copy;
    }
}
