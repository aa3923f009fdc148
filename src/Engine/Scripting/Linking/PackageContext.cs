using System.Reflection;
using System.Runtime.Loader;

namespace Engine.Scripting;

/// <summary>Holds one copy of a package. All that the package refers to comes from the host.</summary>
/// <param name="domain">The domain that runs it; null for a copy that is only inspected, and then unloaded.</param>
internal sealed class PackageContext(ScriptDomain? domain)
    : AssemblyLoadContext("Logic package", isCollectible: domain is null)
{
    public ScriptDomain? Domain => domain;

    public static PackageContext? Of(Type type) => GetLoadContext(type.Assembly) as PackageContext;

    public Assembly Load(byte[] image) => LoadFromStream(new MemoryStream(image));
}
