using System.Reflection;
using Engine.Scripting;
using Qorm.Singleton;

namespace Desktop;

/// <summary>
/// The registry of the members that are offered to the game logic, made from the <see cref="ScriptApiAttribute"/>
/// marks. The script host finds it by name, since only the executable sees every assembly.
/// </summary>
internal static class ScriptBindings
{
    private const BindingFlags PublicDeclared =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly string[] Subsystems = ["Qorm", "Orvix", "Kelmora", "MiniGame"];

    /// <summary>The offered methods, constructors and fields; a property or an event counts as its accessors.</summary>
    public static IReadOnlyList<MemberInfo> Members { get; } = FindMembers();

    public static void Initialize(ScriptDomain domain)
    {
        foreach (var member in Members)
        {
            domain.RegisterBinding(member);
        }
    }

    private static List<MemberInfo> FindMembers()
    {
        List<MemberInfo> members = [];
        var types = Subsystems.SelectMany(name => Assembly.Load(name).GetExportedTypes());
        foreach (var type in types.Where(type => !IsSingletonBase(type)))
        {
            var marked = MarkedIn(type);
            members.AddRange(marked);

            // A singleton's Instance is offered only where there is something to call on it.
            if (type.BaseType is { } parent && IsSingletonBase(parent) && marked.Exists(NeedsInstance))
            {
                members.AddRange(MarkedIn(parent));
            }
        }

        return members;
    }

    private static bool IsSingletonBase(Type type) =>
        type.IsGenericType && (type.BaseType == typeof(SingletonBase) || type.BaseType == typeof(SingletonMonoBase));

    private static List<MemberInfo> MarkedIn(Type type)
    {
        var isWhole = IsMarked(type);
        var marked = type.GetMembers(PublicDeclared).Where(member => isWhole || IsMarked(member));
        return [.. marked.SelectMany(Callables).Distinct()];
    }

    private static bool NeedsInstance(MemberInfo member) =>
        member is MethodInfo { IsStatic: false } or FieldInfo { IsStatic: false };

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(ScriptApiAttribute), inherit: false);

    private static MemberInfo[] Callables(MemberInfo member) => member switch
    {
        PropertyInfo property => property.GetAccessors(),
        EventInfo signal => [signal.AddMethod!, signal.RemoveMethod!],
        Type => [],
        _ => [member],
    };
}
