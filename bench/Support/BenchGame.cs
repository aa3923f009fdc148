using Desktop;

namespace Bench;

/// <summary>The real game's app on a temporary data folder, with no scene loaded.</summary>
internal sealed class BenchGame : IDisposable
{
    public const double FrameTime = 1.0 / 60;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kelmora-bench-");

    public BenchGame(Func<GameSetup, GameSetup>? configure = null)
    {
        var options = new RunOptions(_folder.FullName) { Headless = true };
        var setup = new GameSetup(options, GameSettings.Load(null, AppFolder)) { AppFolder = AppFolder };
        App = (configure?.Invoke(setup) ?? setup).CreateApp();
    }

    /// <summary>The built game: artifacts/app, seen from artifacts/bin/Bench/release.</summary>
    public static string AppFolder { get; } = Path.GetFullPath("../../../app", AppContext.BaseDirectory);

    public App App { get; }

    public void Dispose()
    {
        App.Dispose();
        _folder.Delete(recursive: true);
    }
}
