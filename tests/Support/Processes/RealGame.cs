using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using StandIns;

namespace Tests;

/// <summary>
/// The built executable on a data folder of its own, started as often as the test likes. Tests that use one belong to
/// the collection <see cref="RealProcesses"/>.
/// </summary>
internal sealed partial class RealGame : IDisposable
{
    private readonly TempFolder _folder = new();
    private GameProcess? _process;

    /// <summary>JSON laid over the sample's settings.</summary>
    public string Settings { get; set; } = "{}";

    /// <summary>What the loopback server serves in place of the sample's content.</summary>
    public SampleContent? Content { get; init; }

    /// <summary>The user's locale, as the shell names it.</summary>
    public string Locale { get; init; } = "en_US.UTF-8";

    public Dictionary<string, string?> Environment { get; } = [];

    /// <summary>The latest run.</summary>
    public GameProcess Process => _process ?? throw new InvalidOperationException("The game was never started.");

    /// <summary>What this run has asked of the stand-ins so far. The arguments' values are JSON elements.</summary>
    public IReadOnlyList<ServiceCall> Calls =>
        // What follows the last line break is still being written.
        [.. Read("services.jsonl").Split('\n').SkipLast(1)
            .Select(line => JsonSerializer.Deserialize<ServiceCall>(line, JsonSerializerOptions.Web)!)];

    /// <summary>The first line of each error in this run's log.</summary>
    public IReadOnlyList<string> Errors =>
        [.. from line in Read("game.log").Split('\n')
            let fields = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries)
            where fields is [_, nameof(LogLevel.Error), _]
            select fields[2]];

    /// <summary>The steps of the start-up that this run has reported to ThinkingData so far.</summary>
    public IReadOnlyList<string> Milestones =>
        [.. from call in SentTo(ServiceNames.ThinkingData)
            where call.Name!.StartsWith("loading_", StringComparison.Ordinal)
            select $"{call.Args["act"]}"];

    public RealGame StartHeadless() => Start("--headless");

    /// <summary>The analytics events that one service was sent in this run, or those of one name.</summary>
    public ServiceCall[] SentTo(string service, string? name = null) =>
        [.. Calls.Where(call => call.Service == service && call.Call == "event" && (name is null || call.Name == name))];

    /// <summary>The full path of a file in the data folder.</summary>
    public string DataFile(string name) => _folder["data/" + name];

    /// <summary>The text of a file in the data folder; empty while there is none.</summary>
    public string Read(string name) => File.Exists(DataFile(name)) ? File.ReadAllText(DataFile(name)) : "";

    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Eventually.True(condition, () => Process.Explain(what) + SaveEvidence());

    public void WaitForLog(string text) => WaitFor(() => Process.HasLogged(text), $"a log line with \"{text}\"");

    /// <summary>Waits until the logic has entered the game.</summary>
    public void WaitForLoadingEnd() => WaitFor(() => Milestones.Contains("loading_end"));

    /// <summary>Asks for an orderly quit, and fails unless it is one.</summary>
    public void Quit() => Assert.Equal(0, Process.Quit());

    public void Dispose()
    {
        EndRun();
        _twin?.Dispose();
        _display?.Dispose();
        _folder.Dispose();
    }

    private RealGame Start(params string[] options)
    {
        EndRun();

        // Until the new run has begun it anew, the last run's journal would pass for its own.
        _folder.Write("data/services.jsonl", "");
        string[] content = Content is null ? [] : ["--content", Content.Folder];
        _process = new GameProcess(
            ["--data", _folder["data"], "--settings", _folder.Write("settings.json", Settings), .. content, .. options],
            new Dictionary<string, string?>(Environment) { ["LC_ALL"] = Locale, ["DISPLAY"] = _display?.Name });
        return this;
    }

    private void EndRun()
    {
        _process?.Dispose();
        (_process, _window) = (null, null);

        // A game that has restarted itself is no child of ours, so it is found by the folder on its command line.
        var restarted = Directory.GetDirectories("/proc").Where(HasOurDataFolder).ToList();
        restarted.ForEach(entry => Tool.Signal(int.Parse(Path.GetFileName(entry), CultureInfo.InvariantCulture), "KILL"));
        Eventually.True(() => !restarted.Any(HasOurDataFolder), () => "The restarted game would not end.");
    }

    private bool HasOurDataFolder(string processEntry)
    {
        try
        {
            return File.ReadAllText(Path.Combine(processEntry, "cmdline")).Split('\0').Contains(_folder["data"]);
        }
        catch (Exception error) when (error.IsFileError())
        {
            return false;
        }
    }
}
