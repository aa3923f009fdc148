using System.Reflection;
using Mono.Cecil.Cil;

namespace Engine.Scripting;

internal sealed partial class Linker
{
    private static readonly string? StandardLibraryFolder = Path.GetDirectoryName(typeof(object).Assembly.Location);

    private readonly Dictionary<Assembly, bool> _needsNoCheck = [];

    /// <summary>
    /// A script's component is never on a scene object itself, so its native base must have an adaptor.
    /// </summary>
    private void CheckBase(Type type)
    {
        if (type.BaseType is { } parent
            && parent.Module != inspected
            && parent.IsAssignableTo(typeof(Component))
            && domain.AdaptorFor(parent) is null)
        {
            _problems.Add($"{type} derives from {parent}, for which no adaptor is registered.");
        }
    }

    private void CheckUse(MethodBase user, MemberInfo member, OpCode use)
    {
        // Making and calling a callback is free; what counts is where it is handed over.
        var owner = member.DeclaringType;
        if (owner is null || IsOwnOrStandard(owner.Assembly) || IsCallback(owner))
        {
            return;
        }

        if (owner.Assembly != typeof(App).Assembly && !domain.Bindings.Contains(member))
        {
            Refuse("is not offered to the game logic");
            return;
        }

        foreach (var handed in TypesHandedTo(member, use))
        {
            if (IsCallback(handed) && domain.Shapes.Missing(handed) is { } missing)
            {
                Refuse($"needs {missing}, which is not registered");
            }
        }

        void Refuse(string why) => _problems.Add($"{DisplayName.Of(member)} {why} (used in {DisplayName.Of(user)}).");
    }

    private static Type[] TypesHandedTo(MemberInfo member, OpCode use) => member switch
    {
        MethodBase method => Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType),
        FieldInfo field when use != OpCodes.Ldfld && use != OpCodes.Ldsfld => [field.FieldType],
        _ => [],
    };

    private static bool IsCallback(Type type) => type.BaseType == typeof(MulticastDelegate);

    private bool IsOwnOrStandard(Assembly assembly)
    {
        if (!_needsNoCheck.TryGetValue(assembly, out var answer))
        {
            answer = assembly == inspected.Assembly
                || Path.GetDirectoryName(assembly.Location) == StandardLibraryFolder;
            _needsNoCheck[assembly] = answer;
        }

        return answer;
    }
}
