using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tests;

/// <summary>A data folder on which the executable plays <see cref="BusyLogic"/>, is killed, and starts again.</summary>
internal sealed class KilledInstall(Action<string> tally) : IDisposable
{
    // With no interstitial from mediation, the house ad steps in and keeps its history.
    private static readonly string Settings = $$"""
        {
          "standIns": {
            "ads": {
              "seconds": 0.05,
              "noFill": ["sample-inter-top", "sample-inter-high", "sample-inter-mid", "sample-inter-low"]
            },
            "remoteConfig": { "orvix_recommend_config": {{RecordJson.Write(SampleConfigs.HouseAd)}} }
          }
        }
        """;

    private static readonly string[] Records =
        ["LocalRevenue/data.json", "orvix_recommend_cache/history.json", "notifications.json"];

    private static readonly string[] Leftovers = [".part", ".tmp", ".temp"];

    private readonly TempFolder _folder = new();
    private readonly Dictionary<string, int> _recordCounts = [];
    private (int Preference, int Save) _stored;
    private int _newestWritten;

    public TimeSpan LastStartTook { get; private set; }

    public string[] ContentFiles => Directory.GetFiles(_folder["data/content"]);

    /// <param name="content">Null for a host that has nothing.</param>
    public GameProcess Start(SampleContent? content) => new(
    [
        "--headless", "--data", _folder["data"], "--settings", _folder.Write("settings.json", Settings),
        "--content", content?.Folder ?? Directory.CreateDirectory(_folder["nothing"]).FullName,
    ]);

    /// <summary>Checks what a kill left, starts the game again, quits in order, and gives the version that ran.</summary>
    public int Recover(SampleContent? content)
    {
        TakeStock();
        var files = Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories);
        foreach (var ending in Leftovers.Where(ending => files.Any(file => Path.GetExtension(file) == ending)))
        {
            tally($"left a {ending} file");
        }

        var watch = Stopwatch.StartNew();
        using var game = Start(content);
        game.WaitFor(() => game.HasLogged("soak storedSave") && ReadOrEmpty("services.jsonl").Contains("loading_end"));
        LastStartTook = watch.Elapsed;
        Assert.Equal(0, game.Quit());

        Assert.DoesNotMatch("damaged|is refused|Exception", ReadOrEmpty("game.log"));
        Assert.InRange(Said("foundPreference"), _stored.Preference, _newestWritten);
        Assert.InRange(Said("foundPreferenceText"), _stored.Preference, _newestWritten);
        Assert.InRange(Said("foundSave"), _stored.Save, _newestWritten);

        // An orderly quit loses nothing.
        TakeStock();
        _stored = (_newestWritten, _newestWritten);
        return Said("version");
    }

    public void KeepAsEvidence(string name) => Tool.Run("cp", ["-r", _folder["data"], Soak.Evidence(name)]);

    public void Dispose() => _folder.Dispose();

    private static int Number(Match match) => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);

    private void TakeStock()
    {
        _newestWritten = Math.Max(_newestWritten, Said("writing"));
        _stored = (Math.Max(_stored.Preference, Said("storedPreference")), Math.Max(_stored.Save, Said("storedSave")));

        // Once a record has been written, it stays whole, and the impressions that it counts get no fewer.
        foreach (var name in Records.Where(name => _recordCounts.ContainsKey(name) || ReadOrEmpty(name) != ""))
        {
            var record = JsonElement.Parse(ReadOrEmpty(name)).GetRawText();
            var count = Regex.Matches(record, """(?:total|show)_count":(\d+)""").Sum(Number);
            Assert.True(count >= _recordCounts.GetValueOrDefault(name), $"{name} went back.");
            _recordCounts[name] = count;
            tally($"found {name} whole");
        }
    }

    /// <summary>The last number of that name in the log, which loses nothing in a kill; 0 when there is none.</summary>
    private int Said(string name) =>
        Regex.Matches(ReadOrEmpty("game.log"), $@"soak {name} (\d+)\n").Select(Number).LastOrDefault();

    private string ReadOrEmpty(string name) =>
        File.Exists(_folder["data/" + name]) ? File.ReadAllText(_folder["data/" + name]) : "";
}
