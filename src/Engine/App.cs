using System.Reflection;
using Engine.Audio;

namespace Engine;

/// <summary>
/// One run of the game. It owns the loop, the scenes, the clock, the data folder and the platform services. The thread
/// that creates it is the main thread, and disposing it is the orderly quit.
/// </summary>
public sealed partial class App : IDisposable
{
    private static readonly AsyncLocal<App?> Ambient = new();

    private readonly Dictionary<Type, object> _services = [];
    private readonly Stack<IDisposable> _owned = [];
    private readonly CancellationTokenSource _stopping = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private readonly DataFolder _dataFolder;

    /// <exception cref="StartupException">The data folder is unwritable, or another game holds it.</exception>
    public App(AppOptions options)
    {
        AssetsPath = options.AssetsPath;
        Assemblies = [typeof(App).Assembly, .. options.Assemblies];
        Clock = options.Clock;
        Random = new Random(options.RandomSeed ?? Guid.NewGuid().GetHashCode());
        OpeningUrl = options.OpeningUrl;
        Time = new FrameClock(Clock);
        Audio = new AudioMixer(this);

        _dataFolder = DataFolder.Claim(options.DataPath);
        Log = new LogWriter(_dataFolder.CreateLog(), options.LogEcho, options.LogListener, Clock);
        Preferences = new PreferenceStore(Path.Combine(DataPath, "preferences.json"), Log);
        MakeCurrent();
    }

    /// <summary>The app that the calling code belongs to. It follows tasks and threads that the game starts.</summary>
    public static App Current => Ambient.Value ?? throw new InvalidOperationException("No app is running here.");

    /// <summary>The persistent data folder.</summary>
    public string DataPath => _dataFolder.Path;

    /// <summary>The folder of the resources that are built into the app.</summary>
    public string AssetsPath { get; }

    /// <summary>The assemblies whose types scenes, templates and settings assets may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; }

    public TimeProvider Clock { get; }

    /// <summary>The game's source of chance. Main thread only.</summary>
    public Random Random { get; }

    /// <summary>The link that the app was opened with, or "".</summary>
    public string OpeningUrl { get; }

    /// <summary>Cancelled at quit, after the last scene object is gone. Background work should watch it.</summary>
    public CancellationToken Stopping => _stopping.Token;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    internal LogWriter Log { get; }

    internal PreferenceStore Preferences { get; }

    internal AppSlots Slots { get; } = new();

    /// <summary>The current app's implementation of a platform service.</summary>
    public static T Service<T>()
        where T : class =>
        Current._services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"This app provides no {typeof(T).Name}.");

    /// <summary>Sets the implementation of a service, before the game starts. A disposable one ends at quit.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        _services[typeof(T)] = service;
        if (service is IDisposable disposable)
        {
            DisposeAtQuit(disposable);
        }

        return service;
    }

    /// <summary>Disposes <paramref name="resource"/> at quit, after the scene objects, the latest first.</summary>
    public T DisposeAtQuit<T>(T resource)
        where T : IDisposable
    {
        if (!_owned.Contains(resource))
        {
            _owned.Push(resource);
        }

        return resource;
    }

    private void MakeCurrent()
    {
        Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(_context);
    }
}
