/*
 * Makes calls from scripts to certain engine methods land in public static functions of this class
 * instead. RegisterCLRRedirection is the second step in Registrations and must come before Link.
 * Apart from the JSON part, which RecordJson registers itself, the pairs go through Redirect,
 * which finds the host function by name, generic arity and parameter types. The log functions add
 * the script's call stack to the message and then write to the engine's log.
 */
using System.Globalization;
using System.Reflection;
using Engine.Scripting;

namespace Kelmora;

// The host functions are public because the linked package calls them; it can't name them itself.
public sealed partial class HotfixLoader
{
    /// <summary>
    /// Redirection concerns calls made by the package, so the call here, made by the host, reaches
    /// EngineLog itself and not this method again.
    /// </summary>
    public static void Log(object? message) => EngineLog.Info(WithScriptStack(message));

    public static void LogWarning(object? message) => EngineLog.Warning(WithScriptStack(message));

    public static void LogError(object? message) => EngineLog.Error(WithScriptStack(message));

    private static void RegisterCLRRedirection(ScriptDomain domain)
    {
        JsonRedirection(domain);
        EngineLogRedirection(domain);
        EngineObjectRedirection(domain);
    }

    private static void JsonRedirection(ScriptDomain domain) => RecordJson.RegisterScriptDomain(domain);

    /// <summary>
    /// The host functions have shorter names than the native ones, so both names are given.
    /// </summary>
    private static void EngineLogRedirection(ScriptDomain domain)
    {
        Redirect(domain, typeof(EngineLog), nameof(EngineLog.Info), nameof(Log));
        Redirect(domain, typeof(EngineLog), nameof(EngineLog.Warning), nameof(LogWarning));
        Redirect(domain, typeof(EngineLog), nameof(EngineLog.Error), nameof(LogError));
    }

    /// <summary>
    /// One host name can serve two owners: GetComponent is listed for SceneObject and for
    /// Component, and the owner's type as first parameter tells the overloads apart.
    /// </summary>
    private static void EngineObjectRedirection(ScriptDomain domain)
    {
        (Type Owner, string Name)[] calls =
        [
            (typeof(SceneObject), nameof(AddComponent)),
            (typeof(SceneObject), nameof(GetComponent)),
            (typeof(SceneObject), nameof(GetOrAddComponent)),
            (typeof(SceneObject), nameof(GetComponents)),
            (typeof(SceneObject), nameof(GetComponentInParent)),
            (typeof(SceneObject), nameof(GetComponentInChildren)),
            (typeof(SceneObject), nameof(GetComponentsInChildren)),
            (typeof(Component), nameof(GetComponent)),
            (typeof(Scenes), nameof(FindComponent)),
            (typeof(Scenes), nameof(FindComponents)),
        ];
        foreach (var (owner, name) in calls)
        {
            Redirect(domain, owner, name, name);
        }
    }

    /// <summary>Pairs each overload of a native method with the host function of the same stack shape.</summary>
    private static void Redirect(ScriptDomain domain, Type owner, string name, string hostName)
    {
        // A name without public members gives an empty array, and then nothing is registered.
        foreach (MethodInfo native in owner.GetMember(name))
        {
            var parameters = Array.ConvertAll(native.GetParameters(), parameter => parameter.ParameterType);
            // A host function is static, so it takes the receiver of an instance method as its
            // first parameter. An instance method of SceneObject with one int parameter is thus
            // matched with a function that takes a SceneObject and an int; a static method keeps
            // its own list.
            var host = typeof(HotfixLoader).GetMethod(
                hostName, native.GetGenericArguments().Length, native.IsStatic ? parameters : [owner, .. parameters]);
            // A native overload without a counterpart stops the registration here, before the
            // package is linked.
            domain.RegisterRedirection(native, host ?? throw new MissingMethodException($"Nothing replaces {native}."));
        }
    }

    /// <summary>
    /// A null message becomes empty text, and the invariant culture writes 1.5 with a point on a
    /// device of any language.
    /// </summary>
    private static string WithScriptStack(object? message) =>
        Convert.ToString(message, CultureInfo.InvariantCulture) + "\n" + ScriptDomain.GetStackTrace();
}
