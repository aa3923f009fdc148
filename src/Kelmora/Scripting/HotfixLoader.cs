using System.Collections;
using System.Reflection;
using Engine.Content;
using Engine.Scripting;
using Kelmora.Adapter;
using Qorm.Singleton;

namespace Kelmora;

/// <summary>The script host: it loads the logic package and prepares the domain that runs it.</summary>
public sealed partial class HotfixLoader : SingletonMono<HotfixLoader>
{
    private const string PackageAddress = "Assembly/HotfixDLL";
    private const int LoadAttempts = 5;
    private const float SecondsBetweenAttempts = 1;
    private const string BindingRegistry = "Desktop.ScriptBindings, Kelmora.Desktop";

    private static readonly Lazy<Task> WarmingUp = new(() => Task.Run(() =>
    {
        ScriptDomain.WarmUp(typeof(Platform.BuildSettings).Assembly);
        Array.ForEach(Registrations, register => register(new ScriptDomain()));
    }));

    private ScriptDomain? _appDomain;

    /// <summary>The steps that prepare a domain, in order.</summary>
    internal static Action<ScriptDomain>[] Registrations =>
        [RegisterAdapter, RegisterCLRRedirection, RegisterBinder, RegisterDelegator];

    /// <summary>The domain, to invoke script methods on; null until the load begins.</summary>
    public ScriptDomain? ILEnv => _appDomain;

    public bool IsLoadedAssembly { get; private set; }

    /// <summary>Does what needs no package on another thread, so that the load itself keeps its frames short.</summary>
    public static void WarmUp() => WarmingUp.Value.Forget();

    /// <summary>Calls a script method by name. Until the package is loaded and linked it gives null.</summary>
    /// <inheritdoc cref="ScriptDomain.Invoke"/>
    public object? Invoke(string typeName, string methodName, object? instance = null, params object?[] arguments) =>
        _appDomain is { IsLinked: true } ? _appDomain.Invoke(typeName, methodName, instance, arguments) : null;

    /// <summary>
    /// Makes of a package all that a start makes of it before its first call: it is read, the registrations are made
    /// and it is linked. None of its code runs. Content tools refuse with this what the game would refuse.
    /// </summary>
    /// <exception cref="ScriptPackageException">The game would refuse the package. The message says why.</exception>
    public static void CheckPackage(byte[] image)
    {
        var domain = new ScriptDomain();
        domain.LoadAssembly(image);
        Array.ForEach(Registrations, register => register(domain));
        domain.Link();
    }

    /// <summary>Loads the package, makes the registrations a frame apart, and links.</summary>
    /// <exception cref="ScriptPackageException">The package is missing, is no whole assembly or doesn't link.</exception>
    public IEnumerator InitLoad()
    {
        var domain = _appDomain = new ScriptDomain();
        yield return LoadHotfixAssembly(domain);
        foreach (var (step, register) in Registrations.Index())
        {
            if (step > 0)
            {
                yield return null;
            }

            register(domain);
        }

        domain.Link();
    }

    private static void RegisterAdapter(ScriptDomain domain)
    {
        domain.RegisterCrossBindingAdaptor(new ComponentAdapter());
        domain.RegisterCrossBindingAdaptor(new CoroutineAdapter());
        domain.RegisterCrossBindingAdaptor(new AwaitableStepAdapter());
    }

    private static void RegisterBinder(ScriptDomain domain) =>
        Type.GetType(BindingRegistry, throwOnError: true)!
            .GetMethod("Initialize")!
            .Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [domain], culture: null);

    /// <summary>The catalog hands out only what it has verified against its signature.</summary>
    private static IEnumerator LoadDllFile(Action<TextAsset> callback)
    {
        for (var attempt = 1; ; attempt++)
        {
            var load = AssetCatalog.Load<TextAsset>(PackageAddress);
            yield return load;
            if (load.Status == OperationStatus.Succeeded)
            {
                callback(load.Result!);
                yield break;
            }

            var reason = load.Error?.Message;
            AssetCatalog.Release(load);
            if (attempt == LoadAttempts)
            {
                throw new ScriptPackageException(
                    $"The logic package could not be loaded in {LoadAttempts} attempts: {reason}");
            }

            yield return new WaitForSeconds(SecondsBetweenAttempts);
        }
    }

    private IEnumerator LoadHotfixAssembly(ScriptDomain domain)
    {
        TextAsset? package = null;
        yield return LoadDllFile(asset => package = asset);
        try
        {
            domain.LoadAssembly(package!.Bytes);
            DebugUtil.Log("[Velkor] load assembly success !!!");
            IsLoadedAssembly = true;
        }
        finally
        {
            AssetCatalog.Release(package);
        }
    }
}
