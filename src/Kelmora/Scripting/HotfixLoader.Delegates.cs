/*
 * Declares which delegate types a script domain must know before a package is linked, and
 * registers them. RegisterDelegator is the last step in Registrations, so CheckPackage and
 * InitLoad both run it after the package is read and just before Link, while WarmUp runs it on a
 * domain that it then drops. The three shape lists are joined and registered as plain Action and
 * Func types; the Convertors list goes to a separate registration for named delegate types. The
 * lists are properties that build a new array on each read, so no state is shared between domains.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.Fluid;
using Engine.Scripting;
using Engine.Tweens;
using Engine.UI;
using Engine.Video;
using Orvix;

namespace Kelmora;

// The callbacks that a script may hand to the engine and the game. A shape over a class covers the classes derived
// from it, and a callback without arguments or result needs no shape.
public sealed partial class HotfixLoader
{
    /// <summary>
    /// Shapes that return nothing. C# variance holds for reference types only, so
    /// Action&lt;object&gt; can't stand for Action&lt;int&gt; or Action&lt;Vector2&gt;; arguments
    /// of a value type need entries of their own.
    /// </summary>
    private static Type[] MethodShapes =>
    [
        typeof(Action<int>),
        typeof(Action<bool>),
        typeof(Action<float>),
        typeof(Action<string>),
        typeof(Action<Vector2>),
        typeof(Action<Task[]>),
        typeof(Action<SceneObject>),
        typeof(Action<SpriteAtlas>),
        typeof(Action<BridgeAdState>),
        typeof(Action<bool, string>),
        typeof(Action<string, string>),
        typeof(Action<PointerEventData>),
        typeof(Action<PointerEventData, SceneObject>),
        typeof(Action<DataAsset>),
        typeof(Action<TextAsset>),
        typeof(Action<CatalogOperation<SceneObject>>),
        typeof(Action<CatalogOperation<DataAsset>>),
        typeof(Action<CatalogOperation<TextAsset>>),
        typeof(Action<EngineObject>),
        typeof(Action<object>),
        typeof(Action<TrackEntry>),
        typeof(Action<float, string, bool, bool>),
        typeof(Action<CatalogOperation>),
        typeof(Action<ScriptObject>),
        typeof(Action<Material>),
        typeof(Action<FontAsset>),
        typeof(Action<SdfText, string>),
        typeof(Action<FluidSolver, FluidContacts>),
        typeof(Action<FluidSolver>),
        typeof(Action<FluidEmitter, int>),
        typeof(Action<int, string>),
        typeof(Action<VideoPlayer>),
        typeof(Action<int, string, string>),
        typeof(Action<Color>),
        typeof(Action<Vector2Int, ScriptObject>),
        typeof(Action<Transform, int>),
    ];

    /// <summary>
    /// Shapes with a result, which is the last type argument: Func&lt;int, Action, IEnumerator&gt;
    /// takes a number and a callback and gives a routine. The order of arguments is part of the
    /// type, so Func&lt;Action, float, IEnumerator&gt; and Func&lt;float, Action, IEnumerator&gt;
    /// are two shapes and both are listed.
    /// </summary>
    private static Type[] FunctionShapes =>
    [
        typeof(Func<int>),
        typeof(Func<bool>),
        typeof(Func<float>),
        typeof(Func<IEnumerator>),
        typeof(Func<int, IEnumerator>),
        typeof(Func<SceneObject, bool>),
        typeof(Func<Action, IEnumerator>),
        typeof(Func<Action, float, IEnumerator>),
        typeof(Func<Task<bool>>),
        typeof(Func<Task>),
        typeof(Func<float, Action, IEnumerator>),
        typeof(Func<Action<ScriptObject>, IEnumerator>),
        typeof(Func<string, Action<ScriptObject>, object[], IEnumerator>),
        typeof(Func<int, List<string>, Action, IEnumerator>),
        typeof(Func<ScriptObject, bool, IEnumerator>),
        typeof(Func<Func<Action<ScriptObject>, IEnumerator>, Action, IEnumerator>),
        typeof(Func<int, Action, IEnumerator>),
        typeof(Func<ScriptObject, IEnumerator>),
        typeof(Func<bool, Action, IEnumerator>),
        typeof(Func<int, string, Action, IEnumerator>),
        typeof(Func<int, ScriptObject, ScriptObject, IEnumerator>),
        typeof(Func<Vector2>),
        typeof(Func<int, bool, List<string>, Action, IEnumerator>),
        typeof(Func<int, bool, Action, IEnumerator>),
        typeof(Func<int, bool, string, Action, IEnumerator>),
        typeof(Func<Func<Action<ScriptObject>, IEnumerator>, bool, Action, IEnumerator>),
        typeof(Func<ScriptObject, bool>),
        typeof(Func<Color>),
        typeof(Func<int, bool>),
        typeof(Func<ScriptObject, Action, IEnumerator>),
        typeof(Func<string, IEnumerator>),
        typeof(Func<float, IEnumerator>),
        typeof(Func<string, int, IEnumerator>),
        typeof(Func<ScriptObject[]>),
        typeof(Func<ScriptObject, ScriptObject, int>),
    ];

    /// <summary>
    /// Mixes Action and Func types, which is possible because RegisterDelegator joins the three
    /// lists and treats their entries alike.
    /// </summary>
    private static Type[] FurtherShapes =>
    [
        typeof(Action<bool, long>),
        typeof(Func<Transform, bool>),
        typeof(Func<int, int>),

        // Without it, no script could call the StartCoroutineCustom that takes five arguments.
        typeof(Func<object, object, object, object, object, IEnumerator>),
    ];

    /// <summary>
    /// Delegate types with names of their own. The runtime doesn't convert between delegate types
    /// even when their signatures agree, so a named type isn't covered by its plain shape.
    /// Predicate&lt;int&gt;, for example, has the signature of Func&lt;int, bool&gt;, and
    /// Comparison&lt;ScriptObject&gt; that of Func&lt;ScriptObject, ScriptObject, int&gt;; the
    /// plain forms stand in the lists above.
    /// </summary>
    private static Type[] Convertors =>
    [
        typeof(Comparison<ScriptObject>),
        typeof(TweenSetter<Vector2>),
        typeof(TweenGetter<Vector2>),
        typeof(TweenCallback),
        typeof(UIAction),
        typeof(TweenSetter<int>),
        typeof(TweenGetter<int>),
        typeof(TweenSetter<float>),
        typeof(TweenGetter<float>),
        typeof(UIAction<Vector2>),
        typeof(UIAction<string>),
        typeof(UIAction<bool>),
        typeof(UIAction<float>),
        typeof(TrackEntryCallback),
        typeof(CollisionCallback),
        typeof(SolverCallback),
        typeof(EmitterParticleCallback),
        typeof(VideoPlayer.PlayerHandler),
        typeof(Predicate<ScriptObject>),
        typeof(TweenSetter<Color>),
        typeof(TweenGetter<Color>),
        typeof(Predicate<int>),
        typeof(Predicate<Transform>),
    ];

    /// <summary>
    /// Fills one domain and keeps nothing itself, so it has to run again for each new ScriptDomain.
    /// An exception from a registration ends the step, and the callers then don't reach Link.
    /// </summary>
    private static void RegisterDelegator(ScriptDomain domain)
    {
        // The spreads make one array in the order methods, functions, further shapes, and each
        // type in it is passed on singly.
        Array.ForEach([.. MethodShapes, .. FunctionShapes, .. FurtherShapes], domain.RegisterDelegate);
        Array.ForEach(Convertors, domain.RegisterDelegateConvertor);
    }
}
