using System.Reflection;
using StandIns;

namespace Desktop;

/// <summary>Wires the game together. The executable, the tests and the benchmarks all make their app here.</summary>
internal sealed partial record GameSetup(RunOptions Options, GameSettings Settings)
{
    private static readonly string[] GameAssemblies = ["Qorm", "Orvix", "Kelmora", "MiniGame", "Kelmora.StandIns"];

    /// <summary>Where the build put the executable, its assets and the sample's settings.</summary>
    public string AppFolder { get; init; } = AppContext.BaseDirectory;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int? RandomSeed { get; init; }

    public TimeSpan ProcessAge { get; init; }

    public TextWriter? LogEcho { get; init; }

    public Action<LogEntry>? LogListener { get; init; }

    public static Assembly[] LoadAssemblies() => Array.ConvertAll(GameAssemblies, Assembly.Load);

    /// <summary>Starts the game proper: the hook before the first scene, then the Launch scene.</summary>
    public static void Launch(App app) => app.Start("Launch", Orvix.SdkBridge.Initialize);

    /// <summary>An app with every service in place and no scene yet.</summary>
    public App CreateApp()
    {
        var app = new App(new AppOptions
        {
            DataPath = Options.DataFolder,
            AssetsPath = Path.Combine(AppFolder, "assets"),
            Assemblies = LoadAssemblies(),
            Clock = Clock,
            RandomSeed = RandomSeed,
            OpeningUrl = Options.Url,
            LogEcho = LogEcho,
            LogListener = LogListener,
        });
        app.Provide(ProvideNetwork(app));
        var journal = app.Provide(new ServiceJournal(app, ProcessAge));
        app.Provide(new StandInHost(app, Settings.StandIns, journal)).ProvideServices();
        return app;
    }
}
