/*
 * Defines the command that runs a whole content build in one pass. Its action reads the cipher
 * key, imports the sources through the cache, checks a logic package if there is one, packs the
 * assets, then signs and publishes them. With a ship folder, the same packed content is also
 * written for the app. An exception in one step leaves the later steps undone, so a refused
 * package changes nothing in the output folder.
 */
using System.CommandLine;
using System.Text.Json;

namespace ContentBuilder;

internal static class ContentCommand
{
    public static Command Create()
    {
        var output = new Argument<string>("OUT") { Description = "Takes the folders Release and Test" };
        var source = PathOption("--source", "DIR", "The content sources", required: true);
        var logic = PathOption("--logic", "DLL", "The logic package");
        var key = PathOption("--key", "FILE", "The signing key, made if it is missing", required: true);
        var settings = PathOption("--settings", "FILE", "The settings that hold \"cipherKey\"", required: true);
        var cache = PathOption("--cache", "DIR", "Where imported sources are kept between builds", required: true);
        var ship = PathOption(
            "--ship", "DIR", "Also writes what goes inside the app; unchanged content keeps its version");
        var game = PathOption("--game", "DIR", "The game built from these sources, to check a logic package against");

        var command = new Command("content", "Builds signed content for a static web server")
        {
            output, source, logic, key, settings, cache, ship, game,
        };
        command.SetAction(parsed =>
        {
            var assets = ContentSources.Read(
                parsed.GetRequiredValue(source),
                parsed.GetValue(logic),
                ReadCipherKey(parsed.GetRequiredValue(settings)),
                new ImportCache(parsed.GetRequiredValue(cache)).Import);

            // Before anything is signed: a package that every player's game would refuse must not be published.
            if (assets.TryGetValue(ContentSources.LogicAddress, out var package))
            {
                // Throws when --game is missing, so that option can be left out only if neither
                // the sources nor --logic supply a package.
                LogicCheck.Run(package, parsed.GetValue(game));
            }

            var content = PackedContent.Pack(assets);

            // Both Publish and Ship sign with this key, so it stays open until the action ends.
            using var signingKey = SigningKey.Open(parsed.GetRequiredValue(key));
            var shipFolder = parsed.GetValue(ship);
            // If the last version was 500 and the catalog's digest is unchanged, a build with
            // --ship stays at 500; without it, the version becomes the clock's milliseconds or
            // 501, whichever is greater.
            var build = new ContentBuild(signingKey, TimeProvider.System) { KeepsVersion = shipFolder is not null };
            var version = build.Publish(content, parsed.GetRequiredValue(output));
            if (shipFolder is not null)
            {
                build.Ship(content, shipFolder);
            }

            Console.WriteLine($"Built version {version}: {assets.Count} assets in {content.Bundles.Count} bundles.");
        });
        return command;
    }

    // The last one holds, so that what a user gives goes before the defaults of scripts/content.
    private static Option<string> PathOption(
        string name, string valueName, string description, bool required = false) => new(name)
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
            var key = HandWrittenJson.Parse(File.ReadAllBytes(path)).GetProperty("cipherKey").GetString();
            // A null, a wrong length or another character throws here, so that the catch below
            // reports it just as it does malformed JSON, a missing property or a value that is not
            // a string. A settings file that doesn't exist is not caught, and its own exception
            // passes through.
            return key is { Length: 16 } && key.All(char.IsAsciiLetterOrDigit) ? key : throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new BuildException($"{path} must be JSON with a \"cipherKey\" of 16 letters and digits.", error);
        }
    }
}
