using System.Reflection;

namespace Engine.Scripting;

/// <summary>Types and members, named as the developer of a package would write them.</summary>
internal static class DisplayName
{
    public static string Of(Type type) => type.IsGenericType
        ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(Of))}>"
        : type.Name;

    public static string Of(MemberInfo member)
    {
        var isAccessor = member is MethodInfo { IsSpecialName: true };
        var name = isAccessor && member.Name.Split('_', 2) is [not "op" and var accessor, var owner]
            ? $"{owner} ({accessor})"
            : member.Name;
        return member.DeclaringType is { } type ? $"{Qualified(type)}.{name}" : name;
    }

    private static string Qualified(Type type) => (type.DeclaringType, type.Namespace) switch
    {
        ({ } outer, _) => $"{Qualified(outer)}.{Of(type)}",
        (_, { } space) => $"{space}.{Of(type)}",
        _ => Of(type),
    };
}
