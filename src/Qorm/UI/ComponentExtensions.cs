/// <summary>Getters and chainable setters, on any component, of its object's state and transform.</summary>
public static partial class ComponentExtensions
{
    [ScriptApi]
    public static bool GetActive<T>(this T comp)
        where T : Component => comp.SceneObject.ActiveSelf;

    /// <summary>Does nothing to a component that is null or destroyed.</summary>
    [ScriptApi]
    public static T SetActive<T>(this T comp, bool active)
        where T : Component?
    {
        if (comp.IsAlive())
        {
            comp.SceneObject.SetActive(active);
        }

        return comp;
    }

    public static Transform? GetParent<T>(this T comp)
        where T : Component => comp.Transform.Parent;

    [ScriptApi]
    public static T SetParent<T>(this T comp, Transform? parent, bool worldPositionStays = false)
        where T : Component
    {
        comp.Transform.SetParent(parent, worldPositionStays);
        return comp;
    }

    public static T SetAsFirstSibling<T>(this T comp)
        where T : Component
    {
        comp.Transform.SetAsFirstSibling();
        return comp;
    }

    public static T SetAsLastSibling<T>(this T comp)
        where T : Component
    {
        comp.Transform.SetAsLastSibling();
        return comp;
    }
}
