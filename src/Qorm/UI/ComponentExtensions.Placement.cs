/*
 * Reads and writes a component's position, rotation and scale by way of its Transform. The setters
 * return the component they were given, typed as T, so that calls chain without losing the
 * concrete type. Position, euler angles and rotation each come in two pairs, one on the
 * Transform's plain property and one on its Local one, so a value read with one pair should be
 * written back with the same pair. A null component is not caught here, unlike in SetActive, and
 * throws.
 */
using System.Numerics;

public static partial class ComponentExtensions
{
    public static Vector3 GetPosition<T>(this T comp)
        where T : Component => comp.Transform.Position;

    [ScriptApi]
    public static T SetPosition<T>(this T comp, Vector3 position)
        where T : Component
    {
        comp.Transform.Position = position;
        return comp;
    }

    public static Vector3 GetLocalPosition<T>(this T comp)
        where T : Component => comp.Transform.LocalPosition;

    public static T SetLocalPosition<T>(this T comp, Vector3 position)
        where T : Component
    {
        comp.Transform.LocalPosition = position;
        return comp;
    }

    public static Vector3 GetEulerAngles<T>(this T comp)
        where T : Component => comp.Transform.EulerAngles;

    public static T SetEulerAngles<T>(this T comp, Vector3 angles)
        where T : Component
    {
        comp.Transform.EulerAngles = angles;
        return comp;
    }

    public static Vector3 GetLocalEulerAngles<T>(this T comp)
        where T : Component => comp.Transform.LocalEulerAngles;

    public static T SetLocalEulerAngles<T>(this T comp, Vector3 angles)
        where T : Component
    {
        comp.Transform.LocalEulerAngles = angles;
        return comp;
    }

    public static Quaternion GetRotation<T>(this T comp)
        where T : Component => comp.Transform.Rotation;

    public static T SetRotation<T>(this T comp, Quaternion rotation)
        where T : Component
    {
        comp.Transform.Rotation = rotation;
        return comp;
    }

    public static Quaternion GetLocalRotation<T>(this T comp)
        where T : Component => comp.Transform.LocalRotation;

    [ScriptApi]
    public static T SetLocalRotation<T>(this T comp, Quaternion rotation)
        where T : Component
    {
        comp.Transform.LocalRotation = rotation;
        return comp;
    }

    /// <summary>
    /// Reads the local scale, despite the plain name, so the scale of the parents is not in it.
    /// </summary>
    public static Vector3 GetScale<T>(this T comp)
        where T : Component => comp.Transform.LocalScale;

    [ScriptApi]
    public static T SetScale<T>(this T comp, Vector3 scale)
        where T : Component
    {
        comp.Transform.LocalScale = scale;
        return comp;
    }

    /// <summary>
    /// Scales all three axes alike: 2 becomes (2, 2, 2), which then goes through the Vector3
    /// overload.
    /// </summary>
    [ScriptApi]
    public static T SetScale<T>(this T comp, float scale)
        where T : Component => comp.SetScale(new Vector3(scale));

    /// <summary>Takes away its rotation in the world.</summary>
    public static T Identity<T>(this T comp)
        where T : Component => comp.SetRotation(Quaternion.Identity);
}
