/*
 * Reads and writes the anchors, offsets and pivot of a component whose transform is a
 * RectTransform, and rebuilds layouts on demand. The getters and setters of those values reach the
 * rectangle through RectOf, and the setters return the component so that calls chain. Where the
 * transform may be of another kind, RectTransform is the one to ask first, since it gives null
 * where RectOf throws.
 */
using System.Numerics;
using Engine.UI;

public static partial class ComponentExtensions
{
    /// <summary>Null when its transform is not rectangular.</summary>
    [ScriptApi]
    public static RectTransform? RectTransform<T>(this T comp)
        where T : Component => comp.Transform as RectTransform;

    /// <summary>
    /// Lays it out now; with children, every active rectangle from the last one below it up to itself.
    /// </summary>
    public static T ForceRebuildImmediate<T>(this T comp, bool withChildren = false)
        where T : Component
    {
        // Without children the list holds just its own rectangle, so the two steps below serve
        // both cases.
        var rects = withChildren ? comp.SceneObject.GetComponentsInChildren<RectTransform>() : [RectOf(comp)];
        // The list has parents before their children. Turned round, root, A, B becomes B, A, root,
        // so a parent is laid out after the children that its size may depend on.
        rects.Reverse();
        rects.ForEach(LayoutGroup.RebuildNow);
        return comp;
    }

    [ScriptApi]
    public static Vector2 GetAnchorPosition<T>(this T comp)
        where T : Component => RectOf(comp).AnchoredPosition;

    [ScriptApi]
    public static T SetAnchorPosition<T>(this T comp, Vector2 position)
        where T : Component
    {
        RectOf(comp).AnchoredPosition = position;
        return comp;
    }

    public static Vector2 GetAnchorMin<T>(this T comp)
        where T : Component => RectOf(comp).AnchorMin;

    [ScriptApi]
    public static T SetAnchorMin<T>(this T comp, Vector2 anchor)
        where T : Component
    {
        RectOf(comp).AnchorMin = anchor;
        return comp;
    }

    public static Vector2 GetAnchorMax<T>(this T comp)
        where T : Component => RectOf(comp).AnchorMax;

    [ScriptApi]
    public static T SetAnchorMax<T>(this T comp, Vector2 anchor)
        where T : Component
    {
        RectOf(comp).AnchorMax = anchor;
        return comp;
    }

    public static Vector2 GetOffsetMin<T>(this T comp)
        where T : Component => RectOf(comp).OffsetMin;

    public static T SetOffsetMin<T>(this T comp, Vector2 offset)
        where T : Component
    {
        RectOf(comp).OffsetMin = offset;
        return comp;
    }

    public static Vector2 GetOffsetMax<T>(this T comp)
        where T : Component => RectOf(comp).OffsetMax;

    public static T SetOffsetMax<T>(this T comp, Vector2 offset)
        where T : Component
    {
        RectOf(comp).OffsetMax = offset;
        return comp;
    }

    public static Vector2 GetPivot<T>(this T comp)
        where T : Component => RectOf(comp).Pivot;

    [ScriptApi]
    public static T SetPivot<T>(this T comp, Vector2 pivot)
        where T : Component
    {
        RectOf(comp).Pivot = pivot;
        return comp;
    }

    /// <summary>
    /// A hard cast: a transform of another kind throws an InvalidCastException.
    /// </summary>
    private static RectTransform RectOf(Component comp) => (RectTransform)comp.Transform;
}
