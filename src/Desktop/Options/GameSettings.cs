/*
 * Builds the typed settings from the settings.json in the app's folder and an optional file of the
 * user's. Load merges the two as JSON before binding, so the user's file need only hold the keys
 * that it changes. Binding then rejects unknown keys and wrong kinds, and Rules checks the values
 * of the build half. What the user has to mend is reported as a UsageException that names a file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Engine.Content;
using Platform;
using StandIns;

namespace Desktop;

/// <summary>The sample's settings with the user's laid over them. docs/settings.md lists the keys.</summary>
internal sealed record GameSettings(BuildSettings Build, StandInSettings StandIns)
{
    /// <summary>
    /// Allows for files edited by hand, but a key given twice is an error, where otherwise one of
    /// the two would be dropped silently.
    /// </summary>
    private static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Each rule holds the JSON key, the words that complete "must be" in the message, and the
    /// test. The settings that may be null pass when they are. For loginHost, example.org:8443
    /// passes but example.org/login does not, since only a host and port may follow the scheme.
    /// </summary>
    private static readonly (string Key, string Expected, Func<BuildSettings, bool> IsValid)[] Rules =
    [
        ("cipherKey", "exactly 16 ASCII letters and digits",
            build => build.CipherKey.Length == 16 && build.CipherKey.All(char.IsAsciiLetterOrDigit)),
        ("signingConstant", "exactly 32 lower-case hexadecimal digits",
            build => build.SigningConstant.Length == 32 && build.SigningConstant.All(char.IsAsciiHexDigitLower)),
        ("socialAccounts", "names of ASCII letters, digits, dots, hyphens and underscores, and a page id of digits",
            build => build.SocialAccounts is var accounts && accounts.FacebookPageId.All(char.IsAsciiDigit)
                && (accounts.FacebookPageName + accounts.InstagramUserName + accounts.TwitterUserName)
                    .All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_')),
        ("loginHost", "a host name, with a port if need be",
            build => build.LoginHost is not { } host
                || (Uri.TryCreate("https://" + host, UriKind.Absolute, out _) && host.IndexOfAny(['/', '?', '#', '@']) < 0)),
        ("contentBaseUrl", "an http or https address",
            build => build.ContentBaseUrl is not { } text
                || (Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")),
        ("contentPublicKey", "a public ECDSA P-256 key, as PEM or the Base64 inside it",
            build => build.ContentPublicKey is not { } text || IsPublicKey(text)),
        ("trustedCertificate", "the path of a readable PEM file with a certificate in it",
            build => build.TrustedCertificate is not { } path || WebAccess.HoldsCertificate(path)),
    ];

    /// <exception cref="UsageException">A file is unreadable, or a value is missing or wrong.</exception>
    public static GameSettings Load(string? overlayFile, string? appFolder = null)
    {
        var sampleFile = Path.Combine(appFolder ?? AppContext.BaseDirectory, "settings.json");
        var merged = ReadObject(sampleFile);
        if (overlayFile is not null)
        {
            LayOver(merged, ReadObject(overlayFile));
        }

        // After the merge a value can't be traced to its file, so the user's file is named
        // whenever there is one.
        var blamed = overlayFile ?? sampleFile;
        // Unknown keys are refused in binding, so this section is taken out before the rest is
        // bound as BuildSettings.
        merged.Remove("standIns", out var standIns);
        // A missing or null section is bound as an empty object, so that a required key in it is
        // reported by name.
        var settings = new GameSettings(
            Bind(merged, SettingsJson.Default.BuildSettings, "", blamed),
            Bind(standIns ?? new JsonObject(), SettingsJson.Default.StandInSettings, "standIns.", blamed));
        // The first broken rule throws, so the user hears of one problem at a time.
        foreach (var (key, expected, _) in Rules.Where(rule => !rule.IsValid(settings.Build)))
        {
            throw new UsageException($"Mend the settings in {blamed}: \"{key}\" must be {expected}.");
        }

        return settings;
    }

    /// <summary>
    /// The key is read only to see whether it can be, and is disposed of again.
    /// </summary>
    private static bool IsPublicKey(string text)
    {
        using var key = CatalogHead.ReadPublicKey(text);
        return key is not null;
    }

    private static JsonObject ReadObject(string path)
    {
        try
        {
            var read = JsonNode.Parse(File.ReadAllText(path), documentOptions: HandWritten) as JsonObject
                ?? throw new UsageException($"Mend the settings in {path}: they must be one JSON object.");

            // The parser looks into a text only when it is used, which this does with all of them.
            _ = read.ToJsonString();
            return read;
        }
        catch (InvalidOperationException)
        {
            throw new UsageException($"Mend the settings in {path}: a \\u escape gives only half of a character.");
        }
        catch (JsonException error)
        {
            // The reported line counts from 0, hence the 1 added. Where no line is known, the
            // message says 1.
            throw new UsageException($"Mend the settings in {path}: line {error.LineNumber + 1 ?? 1} is not valid JSON.");
        }
        catch (Exception error) when (error.IsFileError() || error is ArgumentException)
        {
            // An ArgumentException comes from a path that can't be one, such as empty text.
            throw new UsageException($"Can't read the settings in {path}: give --settings a readable file.");
        }
    }

    /// <summary>Objects are merged key by key, null removes a key, and any other value replaces what was there.</summary>
    private static void LayOver(JsonObject under, JsonObject over)
    {
        // Changes the lower object in place and leaves the upper as it was. If a holds x = 1 and y
        // = 2 below, and only y = 3 above, the result keeps x = 1 and takes y = 3. Arrays are
        // replaced whole.
        foreach (var (key, value) in over)
        {
            if (value is null)
            {
                under.Remove(key);
            }
            else if (value is JsonObject inner && under[key] is JsonObject innerUnder)
            {
                LayOver(innerUnder, inner);
            }
            else
            {
                // A node can have only one parent, so assigning it without a copy would throw.
                under[key] = value.DeepClone();
            }
        }
    }

    private static T Bind<T>(JsonNode node, JsonTypeInfo<T> type, string prefix, string file)
    {
        try
        {
            return node.Deserialize(type)!;
        }
        catch (JsonException error)
        {
            // A path such as $.loginHost becomes loginHost, while an error at the root leaves
            // nothing.
            var key = error.Path?.TrimStart('$', '.') ?? "";
            // A missing required key is reported against the object that lacks it, not by a path
            // of its own, so the key is looked for here.
            var missing = type.Properties.FirstOrDefault(property => property.IsRequired && node[property.Name] is null);
            var problem = key.Length == 0 && missing is not null
                ? $"\"{prefix}{missing.Name}\" is missing"
                : $"\"{(prefix + key).TrimEnd('.')}\" is unknown, incomplete or of the wrong kind";
            throw new UsageException($"Mend the settings in {file}: {problem} (see docs/settings.md).");
        }
    }
}
