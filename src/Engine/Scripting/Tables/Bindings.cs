using System.Reflection;

namespace Engine.Scripting;

/// <summary>The members, outside the engine and the standard library, that a package may use.</summary>
internal sealed class Bindings
{
    private readonly Dictionary<Type, HashSet<int>> _tokensByType = [];

    public void Add(MemberInfo member)
    {
        AddOne(member);

        // The compiler calls an override by the name of its first declaration.
        if (member is MethodInfo { IsVirtual: true } method)
        {
            AddOne(method.GetBaseDefinition());
        }
    }

    public bool Contains(MemberInfo member)
    {
        var owner = member.DeclaringType!;
        return Has(owner) || (owner.IsGenericType && Has(owner.GetGenericTypeDefinition()));

        bool Has(Type type) => _tokensByType.TryGetValue(type, out var tokens) && tokens.Contains(member.MetadataToken);
    }

    private void AddOne(MemberInfo member)
    {
        _tokensByType.TryAdd(member.DeclaringType!, []);
        _tokensByType[member.DeclaringType!].Add(member.MetadataToken);
    }
}
