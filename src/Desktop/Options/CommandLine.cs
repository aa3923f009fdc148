/*
 * Turns the arguments into RunOptions, leaving the syntax, the help and the version to
 * System.CommandLine. Parse declares the options, reports what the library rejects, and then
 * passes the values through small helpers that fill in a default or throw a UsageException. Only
 * the content folder is checked for existence here.
 */
using System.CommandLine;
using System.Globalization;

namespace Desktop;

internal static class CommandLine
{
    /// <summary>
    /// Thirty days in seconds. The cancellation timer that receives the value accepts a little
    /// under fifty days.
    /// </summary>
    private const double LongestQuitAfter = 30 * 24 * 3600;

    /// <summary>Null when the arguments only asked for help or the version, which has then been printed.</summary>
    /// <exception cref="UsageException">They make no sense.</exception>
    public static RunOptions? Parse(string[] args)
    {
        var data = Text("--data", "DIR", "The persistent data folder; by default the user's place for application data");
        var settings = Text("--settings", "FILE", "JSON laid over the sample's settings");
        var content = Text("--content", "DIR", "The content build that the loopback server serves");
        var url = Text("--url", "URL", "The link that the app was opened with");
        var headless = new Option<bool>("--headless") { Description = "No window and no sound device" };
        var quitAfter = Text("--quit-after", "SECONDS", "Quit in order after that long");
        var command = new RootCommand("Kelmora, the game client") { data, settings, content, url, headless, quitAfter };

        // Without a replacer, an argument that begins with @ is taken literally, not as the name
        // of a file with more arguments.
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var error, ..])
        {
            throw new UsageException($"{error.Message} See --help for the options.");
        }

        // The root command has no action of its own, so one is present only when help or the
        // version was asked for.
        if (parsed.Action is not null)
        {
            parsed.Invoke();
            return null;
        }

        return new RunOptions(parsed.GetValue(data) ?? DefaultDataFolder())
        {
            SettingsFile = parsed.GetValue(settings),
            ContentFolder = ExistingFolder(parsed.GetValue(content)),
            Url = parsed.GetValue(url) ?? "",
            Headless = parsed.GetValue(headless),
            QuitAfter = parsed.GetValue(quitAfter) is { } seconds ? Duration(seconds) : null,
        };
    }

    private static Option<string> Text(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };

    /// <summary>
    /// Without DoNotVerify, a folder that does not exist yet would come back as empty text, and the
    /// path would become relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kelmora");

    private static string? ExistingFolder(string? path) => path is null || Directory.Exists(path)
        ? path
        : throw new UsageException($"There is no folder {path}: give --content one that scripts/content has built.");

    /// <summary>
    /// The invariant culture makes 2.5 mean the same in every locale, and 1e3 is accepted as 1000.
    /// The range check also turns away NaN and infinity, on which TimeSpan.FromSeconds would throw.
    /// </summary>
    private static TimeSpan Duration(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
        && seconds is >= 0 and <= LongestQuitAfter
            ? TimeSpan.FromSeconds(seconds)
            : throw new UsageException($"Give --quit-after a number of seconds, such as 2.5, not \"{text}\".");
}
