using Engine.Scripting;
using Kelmora;

namespace Tests;

/// <summary>A script in a domain that the script host's registrations have prepared.</summary>
internal sealed class TestScript
{
    /// <param name="members">The members of the class <c>Script</c>, which also has a list <c>Seen</c> to note things in.</param>
    /// <param name="optimize">A Release build, as opposed to a Debug build.</param>
    /// <param name="without">The name of a registration step to leave out.</param>
    public TestScript(string members, bool optimize = true, string? without = null)
    {
        Domain.LoadAssembly(TestPackage.Compile(
            $$"""
            public static class Script
            {
                static readonly List<object> Seen = [];
                static List<object> GetSeen() => Seen;
                {{members}}
            }
            """,
            optimize));
        foreach (var register in HotfixLoader.Registrations.Where(step => step.Method.Name != without))
        {
            register(Domain);
        }
    }

    public ScriptDomain Domain { get; } = new();

    /// <summary>What the script has noted, joined by spaces.</summary>
    public string Seen => string.Join(' ', Call<List<object?>>("GetSeen").Select(item => item ?? "null"));

    public object? Call(string method, params object?[] arguments) => Domain.Invoke("Script", method, null, arguments);

    public T Call<T>(string method, params object?[] arguments) => (T)Call(method, arguments)!;
}
