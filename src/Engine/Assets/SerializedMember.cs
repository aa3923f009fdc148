/*
 * Finds by reflection which members of a class can be set from files and copied between objects,
 * and wraps each in a getter and a setter. Of keeps the list per type; Find collects what one
 * class declares and puts the list of its base class, again from Of, in front.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A field or property that asset files may set; <see cref="SerializedAttribute"/> says which those are.
/// </summary>
internal sealed record SerializedMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    /// <summary>
    /// Reflection on a derived class leaves out the private fields of its bases, so each class is
    /// asked for just its own declarations.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The weak keys don't keep a type alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Type, SerializedMember[]> ByType = [];

    /// <summary>The base classes' members come first.</summary>
    public static SerializedMember[] Of(Type type) => ByType.GetValue(type, Find);

    private static SerializedMember[] Find(Type type)
    {
        var isRecord = !type.IsAssignableTo(typeof(EngineObject));
        var fields = type.GetFields(Declared)
            .Where(field => IsMarked(field) || field is { IsPublic: true, IsInitOnly: false })
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)))
            .Select(field => new SerializedMember(field.Name, field.FieldType, field.GetValue, field.SetValue));
        // DoNotWrapExceptions lets a FormatException from a setter arrive as itself. Wrapped in a
        // TargetInvocationException, it would slip past JsonPlace.Checked and lose its place.
        var properties = type.GetProperties(Declared)
            .Where(property => IsMarked(property)
                || (isRecord && property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0))
            .Select(property => new SerializedMember(
                property.Name,
                property.PropertyType,
                property.GetValue,
                (target, value) => property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null)));
        var own = fields.Concat(properties).Where(member => !member.Type.IsAssignableTo(typeof(Delegate)));
        return [.. type.BaseType is { } parent ? Of(parent) : [], .. own];
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(SerializedAttribute), inherit: false);
}
