using System.Reflection;

namespace Engine.Scripting;

internal sealed class Redirections
{
    private readonly Dictionary<MemberKey, Redirection> _byNative = [];

    public void Add(MethodInfo native, MethodInfo host, bool isOverOwner = false) =>
        _byNative[MemberKey.Of(native)] = new Redirection(host, isOverOwner);

    public Redirection? Find(MemberInfo native) => _byNative.GetValueOrDefault(MemberKey.Of(native));
}
