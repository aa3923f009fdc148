using System.Runtime.CompilerServices;
using Engine.Scripting;

namespace Engine;

public static partial class RecordJson
{
    private static readonly ConditionalWeakTable<ScriptDomain, object?> ScriptDomains = [];

    /// <summary>Lets the types of that domain's package be read and written as records.</summary>
    public static void RegisterScriptDomain(ScriptDomain domain) => ScriptDomains.AddOrUpdate(domain, null);

    private static bool IsScripted(Type type) => ScriptDomain.Of(type) is not null;

    private static SerializedMember[] MembersOf(Type type)
    {
        if (ScriptDomain.Of(type) is { } domain && !ScriptDomains.TryGetValue(domain, out _))
        {
            throw new NotSupportedException($"{type} is a script type, and its domain is not registered for JSON.");
        }

        // A value such as a TimeSpan would be written as "{}", and so be lost.
        var members = SerializedMember.Of(type);
        return members.Length == 0 && type.IsValueType
            ? throw new NotSupportedException($"{type} has no form in JSON.")
            : members;
    }
}
