using System.Reflection;

namespace Engine.Scripting;

/// <summary>Names a member's declaration, whatever type arguments it is used with.</summary>
internal sealed record MemberKey(Module Module, int Token)
{
    public static MemberKey Of(MemberInfo member) => new(member.Module, member.MetadataToken);
}
