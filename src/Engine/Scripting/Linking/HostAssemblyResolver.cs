using System.Reflection;
using Mono.Cecil;

namespace Engine.Scripting;

/// <summary>
/// Finds what a package refers to where the runtime finds it. Writing a constant of a host's enum asks for it.
/// </summary>
internal sealed class HostAssemblyResolver : IAssemblyResolver
{
    private readonly Dictionary<string, AssemblyDefinition> _read = [];

    public AssemblyDefinition Resolve(AssemblyNameReference name, ReaderParameters parameters) => Resolve(name);

    public AssemblyDefinition Resolve(AssemblyNameReference name)
    {
        if (!_read.TryGetValue(name.Name, out var assembly))
        {
            var file = Assembly.Load(name.Name).Location;
            _read[name.Name] = assembly = AssemblyDefinition.ReadAssembly(file, new() { AssemblyResolver = this });
        }

        return assembly;
    }

    public void Dispose()
    {
        foreach (var assembly in _read.Values)
        {
            assembly.Dispose();
        }

        _read.Clear();
    }
}
