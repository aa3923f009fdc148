using System.CommandLine;
using System.Text.Json;

namespace ContentBuilder;

internal static class ContentCommand
{
    public static Command Create()
    {
        var output = new Argument<string>("OUT") { Description = "Takes the folders Release and Test" };
        var source = Path("--source", "DIR", "The content sources", required: true);
        var logic = Path("--logic", "DLL", "The logic package", required: false);
        var key = Path("--key", "FILE", "The signing key, made if it is missing", required: true);
        var settings = Path("--settings", "FILE", "The settings that hold \"cipherKey\"", required: true);
        var cache = Path("--cache", "DIR", "Where imported sources are kept between builds", required: true);
        var ship = Path(
            "--ship", "DIR", "Also writes what goes inside the app; unchanged content keeps its version", required: false);

        var command = new Command("content", "Builds signed content for a static web server")
        {
            output, source, logic, key, settings, cache, ship,
        };
        command.SetAction(parsed =>
        {
            var assets = ContentSources.Read(
                parsed.GetRequiredValue(source),
                parsed.GetValue(logic),
                ReadCipherKey(parsed.GetRequiredValue(settings)),
                new ImportCache(parsed.GetRequiredValue(cache)).Import);
            var content = PackedContent.Pack(assets);

            using var signingKey = SigningKey.Open(parsed.GetRequiredValue(key));
            var build = new ContentBuild(signingKey, TimeProvider.System) { KeepsVersion = parsed.GetValue(ship) is not null };
            var version = build.Publish(content, parsed.GetRequiredValue(output));
            if (parsed.GetValue(ship) is { } folder)
            {
                build.Ship(content, folder);
            }

            Console.WriteLine($"Built version {version}: {assets.Count} assets in {content.Bundles.Count} bundles.");
        });
        return command;
    }

    // The last one holds, so that what a user gives goes before the defaults of scripts/content.
    private static Option<string> Path(string name, string valueName, string description, bool required) => new(name)
    {
        HelpName = valueName,
        Description = description,
        Required = required,
        Arity = ArgumentArity.OneOrMore,
        CustomParser = given => given.Tokens[^1].Value,
    };

    private static string ReadCipherKey(string path)
    {
        try
        {
            var settings = JsonElement.Parse(
                File.ReadAllText(path), new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return settings.GetProperty("cipherKey").GetString() is { Length: 16 } key && key.All(char.IsAsciiLetterOrDigit)
                ? key
                : throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new BuildException($"{path} must be JSON with a \"cipherKey\" of 16 letters and digits.", error);
        }
    }
}
