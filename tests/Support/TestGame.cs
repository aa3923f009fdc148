using System.Collections.Concurrent;
using Desktop;
using StandIns;

namespace Tests;

/// <summary>
/// The real game, wired as the executable wires it, on a temporary data folder and a clock that the test steps. The
/// test's thread is the main thread, so a test that uses one is not async. When it is kept in a field, the test
/// runner has its own context in place until the first step, and an await begun before that resumes a frame late.
/// </summary>
internal sealed partial class TestGame : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly ConcurrentQueue<ServiceCall> _calls = new();
    private readonly GameSetup _setup;

    /// <summary>
    /// An app with every service in place and no scene loaded; <see cref="Launch"/> starts the game proper.
    /// </summary>
    /// <param name="settings">JSON laid over the sample's settings.</param>
    /// <param name="configure">Changes anything else about the set-up.</param>
    public TestGame(string settings = "{}", Func<GameSetup, GameSetup>? configure = null)
    {
        var loaded = GameSettings.Load(_folder.Write("settings.json", settings), Repository.AppFolder);
        loaded.StandIns.Locale ??= "en";
        var setup = new GameSetup(new RunOptions(_folder["data"]) { Headless = true }, loaded)
        {
            AppFolder = Repository.AppFolder,
            Clock = Clock,
            RandomSeed = 1,
            LogListener = _log.Enqueue,
        };
        _setup = configure?.Invoke(setup) ?? setup;
        App = CreateApp();
    }

    public App App { get; private set; }

    public SteppedClock Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));

    /// <summary>The engine log of every run so far.</summary>
    public IReadOnlyList<LogEntry> Log => [.. _log];

    public IReadOnlyList<string> Errors => Logged(LogLevel.Error);

    /// <summary>What the stand-ins were asked, in every run so far.</summary>
    public IReadOnlyList<ServiceCall> Calls => [.. _calls];

    public IReadOnlyList<string> Logged(LogLevel level) =>
        [.. _log.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    /// <summary>Empties <see cref="Log"/> and <see cref="Calls"/>.</summary>
    public void ForgetRecords()
    {
        _log.Clear();
        _calls.Clear();
    }

    /// <summary>The full path of a file in the data folder.</summary>
    public string DataFile(string name) => Path.Combine(App.DataPath, name);

    public void Launch() => GameSetup.Launch(App);

    /// <summary>Quits in order, and makes a new app on the same data folder and clock.</summary>
    public void Restart(TimeSpan after = default)
    {
        App.Dispose();
        Clock.Advance(after);
        App = CreateApp();
    }

    public void Dispose()
    {
        App.Dispose();
        _folder.Dispose();
    }

    private App CreateApp()
    {
        var app = _setup.CreateApp();
        App.Service<ServiceJournal>().Recorded += _calls.Enqueue;
        return app;
    }
}
