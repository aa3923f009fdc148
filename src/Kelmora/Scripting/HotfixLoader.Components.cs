/*
 * Origin decides for each T whether it belongs to a script domain. Native types go straight to
 * SceneObject or Scenes; for script types the same query asks for adaptors, and Exactly unwraps
 * those whose script object has the wanted class. AddComponent builds the pair that these queries
 * later find.
 */
using System.Runtime.CompilerServices;
using Engine.Scripting;
using Kelmora.Adapter;

namespace Kelmora;

// The engine's component calls as a script makes them. For a native type each is the engine's own. A script's
// component is found through the adaptor that stands for it, and only by its exact class.
public sealed partial class HotfixLoader
{
    public static T AddComponent<T>(SceneObject? target)
        where T : Component => (T)AddComponent(target, typeof(T));

    /// <summary>A script's component is made without running its constructor, and wakes before this returns.</summary>
    public static Component AddComponent(SceneObject? target, Type type)
    {
        var live = Live(target);
        // Native types, abstract ones and script types that don't derive from Behaviour are left
        // to the engine's own call.
        if (ScriptDomain.Of(type) is not { } domain || !type.IsSubclassOf(typeof(Behaviour)) || type.IsAbstract)
        {
            return live.AddComponent(type);
        }

        // Field initializers are skipped along with the constructor, so the fields hold zero or
        // null until the script's Awake sets them.
        var instance = (Behaviour)RuntimeHelpers.GetUninitializedObject(type);
        var adaptor = live.AddComponent<ComponentAdapter.Adaptor>();
        // This must precede Wake, which does nothing while the adaptor has no Instance.
        adaptor.StandFor(domain, instance);
        adaptor.Wake();
        return instance;
    }

    public static T? GetComponent<T>(SceneObject? target)
        where T : class =>
        Origin<T>.IsScript ? GetComponents<T>(target).FirstOrDefault() : Live(target).GetComponent<T>();

    public static T? GetComponent<T>(Component sibling)
        where T : class => GetComponent<T>(sibling.SceneObject);

    /// <summary>
    /// The exact match matters here: if the object holds only a script class derived from T,
    /// nothing is found and a T is added beside it.
    /// </summary>
    public static T GetOrAddComponent<T>(SceneObject? target)
        where T : Component => GetComponent<T>(target) ?? AddComponent<T>(target);

    public static T[] GetComponents<T>(SceneObject? target)
        where T : class => Origin<T>.IsScript
        ? [.. Exactly<T>(Live(target).GetComponents<ComponentAdapter.Adaptor>())]
        : Live(target).GetComponents<T>();

    /// <summary>
    /// The search begins at the object itself and climbs one parent at a time, so the nearest match
    /// wins. A null target has already thrown inside GetComponent, hence the null-forgiving
    /// operator.
    /// </summary>
    public static T? GetComponentInParent<T>(SceneObject? target)
        where T : class => GetComponent<T>(target)
        ?? (target!.Transform.Parent is { } parent ? GetComponentInParent<T>(parent.SceneObject) : null);

    public static T? GetComponentInChildren<T>(SceneObject? target, bool includeInactive)
        where T : class => GetComponentsInChildren<T>(target, includeInactive).FirstOrDefault();

    public static List<T> GetComponentsInChildren<T>(SceneObject? target, bool includeInactive)
        where T : class => Origin<T>.IsScript
        ? Exactly<T>(Live(target).GetComponentsInChildren<ComponentAdapter.Adaptor>(includeInactive))
        : Live(target).GetComponentsInChildren<T>(includeInactive);

    public static T? FindComponent<T>()
        where T : class => FindComponents<T>().FirstOrDefault();

    public static List<T> FindComponents<T>()
        where T : class =>
        Origin<T>.IsScript ? Exactly<T>(Scenes.FindComponents<ComponentAdapter.Adaptor>()) : Scenes.FindComponents<T>();

    /// <summary>
    /// An adaptor without an Instance is dropped too, as its type compares as null. A script
    /// interface or abstract class as T matches nothing, because GetType gives the concrete class.
    /// </summary>
    private static List<T> Exactly<T>(IEnumerable<ComponentAdapter.Adaptor> adaptors) =>
        [.. adaptors.Select(adaptor => adaptor.Instance).Where(instance => instance?.GetType() == typeof(T)).Cast<T>()];

    /// <summary>
    /// Checking here gives script and native lookups the same exception for a missing or destroyed
    /// object.
    /// </summary>
    private static SceneObject Live(SceneObject? target) => target.IsAlive()
        ? target
        : throw new NullReferenceException("The scene object is missing or has been destroyed.");

    /// <summary>
    /// The runtime keeps one copy of the static field for each T, so the domain lookup is done once
    /// a type and not on every call.
    /// </summary>
    private static class Origin<T>
    {
        public static readonly bool IsScript = ScriptDomain.Of(typeof(T)) is not null;
    }
}
