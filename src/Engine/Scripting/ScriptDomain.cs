using System.Diagnostics;
using System.Reflection;

namespace Engine.Scripting;

/// <summary>
/// Runs a logic package on the .NET runtime, behind a linker. Load the package, make the registrations, then
/// <see cref="Link"/> or <see cref="Invoke"/>.
/// </summary>
public sealed partial class ScriptDomain
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private PackageImage? _image;
    private Assembly? _linked;

    public bool IsLinked => _linked is not null;

    /// <summary>The domain whose package declares <paramref name="type"/>; null for a native type.</summary>
    public static ScriptDomain? Of(Type type) => PackageContext.Of(type)?.Domain;

    /// <summary>The script methods on the calling thread's stack, a line for each, the innermost first.</summary>
    public static string GetStackTrace()
    {
        var frames = new StackTrace().GetFrames()
            .Where(frame => frame.GetMethod()?.DeclaringType is { } type && Of(type) is not null);
        return new StackTrace(frames).ToString().TrimEnd();
    }

    /// <summary>Has the linker's own code compiled, so that the first real link is quick. Any thread.</summary>
    /// <param name="practice">A small assembly that uses only the standard library. It is linked and thrown away.</param>
    public static void WarmUp(Assembly practice) =>
        PackageImage.Read(File.ReadAllBytes(practice.Location)).Link(new ScriptDomain());

    /// <summary>Parses the package. None of its code runs.</summary>
    /// <exception cref="ScriptPackageException">The bytes are not a whole assembly.</exception>
    public void LoadAssembly(byte[] image)
    {
        ThrowIfLinked();
        _image = PackageImage.Read(image);
    }

    /// <summary>Checks the package against the registrations and makes it ready to run, unless that was done.</summary>
    /// <exception cref="ScriptPackageException">The package uses something that it was not offered.</exception>
    public void Link()
    {
        if (_linked is null)
        {
            var image = _image ?? throw new InvalidOperationException("No logic package has been loaded.");
            _linked = new PackageContext(this).Load(image.Link(this));
            _image = null;
        }
    }

    /// <summary>
    /// Calls a script method by name: a static one, or one of <paramref name="instance"/>. What it throws reaches the
    /// caller as it is.
    /// </summary>
    /// <returns>
    /// Its result; null when the package has no such type, or no such method for that many arguments.
    /// </returns>
    /// <inheritdoc cref="Link" path="/exception"/>
    public object? Invoke(string typeName, string methodName, object? instance = null, params object?[] arguments)
    {
        Link();
        var method = MethodsNamed(_linked!.GetType(typeName), methodName, isStatic: instance is null)
            .FirstOrDefault(method => Accepts(method, arguments));
        return method?.Invoke(instance, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }

    /// <summary>The methods that a script type and its script base classes declare, the most derived first.</summary>
    internal static IEnumerable<MethodInfo> MethodsNamed(Type? type, string name, bool isStatic)
    {
        for (; type is not null && Of(type) is not null; type = type.BaseType)
        {
            var kind = isStatic ? BindingFlags.Static : BindingFlags.Instance;
            foreach (MethodInfo method in type.GetMember(name, MemberTypes.Method, Declared | kind))
            {
                if (!method.ContainsGenericParameters)
                {
                    yield return method;
                }
            }
        }
    }

    private static bool Accepts(MethodInfo method, object?[] arguments) =>
        method.GetParameters() is var parameters
        && parameters.Length == arguments.Length
        && parameters.All(p => arguments[p.Position] is not { } argument || p.ParameterType.IsInstanceOfType(argument));
}
