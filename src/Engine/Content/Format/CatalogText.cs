/*
 * Turns a catalog into UTF-8 JSON and back. Reading is one forward pass: a single Utf8JsonReader
 * goes by ref from section to section, each leaving it on its own closing token, so the sections
 * must come in the order in which they are written. Bundles come first because labels and assets
 * are checked against that list. The bytes must match the head before parsing starts, and what the
 * parser rejects surfaces as a ContentException.
 */
using System.Buffers;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// A catalog as JSON: "bundles" is a list of [digest, length], "labels" maps a label to bundle numbers, and "assets"
/// maps an address to [bundle, offset, length, needed bundles...]. They come in that order.
/// </summary>
internal static class CatalogText
{
    public static byte[] Write(
        IEnumerable<Bundle> bundles,
        IEnumerable<KeyValuePair<string, int[]>> labels,
        IEnumerable<KeyValuePair<string, CatalogEntry>> assets)
    {
        var text = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(text);
        json.WriteStartObject();
        json.WriteStartArray("bundles");
        foreach (var bundle in bundles)
        {
            json.WriteStartArray();
            json.WriteStringValue(bundle.Digest);
            json.WriteNumberValue(bundle.Length);
            json.WriteEndArray();
        }

        json.WriteEndArray();
        WriteRows(json, "labels", labels, numbers => numbers);
        // An asset in bundle 2 at offset 100, 40 bytes long, that needs bundles 0 and 5 becomes
        // [2,100,40,0,5].
        WriteRows(json, "assets", assets, entry => [entry.Bundle, entry.Offset, entry.Length, .. entry.Needs]);
        json.WriteEndObject();
        // The writer buffers, so without this the end of the JSON could be missing from the copy
        // taken below.
        json.Flush();
        return text.WrittenSpan.ToArray();
    }

    /// <exception cref="ContentException">The text is not what the head vouches for, or makes no sense.</exception>
    public static Catalog Read(CatalogHead head, ReadOnlySpan<byte> text)
    {
        if (!new Bundle(head.Digest, head.Length).Matches(text))
        {
            throw new ContentException("the catalog does not match its signed digest");
        }

        try
        {
            var json = new Utf8JsonReader(text);
            // Steps onto the opening brace, so that the next token is the first section's name.
            json.Read();
            var bundles = ReadBundles(ref json);
            // Arguments are evaluated from left to right, which is why the labels are read before
            // the assets.
            return new Catalog(head, bundles, ReadLabels(ref json, bundles), ReadAssets(ref json, bundles));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            throw new ContentException($"the catalog is malformed: {error.Message}", error);
        }
    }

    private static void WriteRows<T>(
        Utf8JsonWriter json, string name, IEnumerable<KeyValuePair<string, T>> rows, Func<T, int[]> numbers)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in rows)
        {
            json.WriteStartArray(key);
            Array.ForEach(numbers(value), json.WriteNumberValue);
            json.WriteEndArray();
        }

        json.WriteEndObject();
    }

    private static List<Bundle> ReadBundles(ref Utf8JsonReader json)
    {
        List<Bundle> bundles = [];
        Enter(ref json, "bundles");
        while (json.Read() && json.TokenType == JsonTokenType.StartArray)
        {
            json.Read();
            var digest = json.GetString();
            var length = NextNumber(ref json);
            // Steps over the pair's closing bracket; otherwise the loop would take it for the end
            // of the list.
            json.Read();
            bundles.Add(Bundle.IsDigest(digest)
                ? new Bundle(digest!, length)
                : throw new FormatException($"the name of bundle {bundles.Count} is not a digest"));
        }

        return bundles;
    }

    private static Dictionary<string, int[]> ReadLabels(ref Utf8JsonReader json, List<Bundle> bundles)
    {
        Dictionary<string, int[]> labels = [];
        Enter(ref json, "labels");
        while (NextRow(ref json) is { } label)
        {
            labels[label] = ReadBundleNumbers(ref json, bundles.Count);
        }

        return labels;
    }

    private static Dictionary<string, CatalogEntry> ReadAssets(ref Utf8JsonReader json, List<Bundle> bundles)
    {
        Dictionary<string, CatalogEntry> assets = [];
        Enter(ref json, "assets");
        while (NextRow(ref json) is { } address)
        {
            var (bundle, offset, length) = (NextNumber(ref json), NextNumber(ref json), NextNumber(ref json));
            // NextNumber has refused negatives, so only the upper bounds are left to check. The
            // sum is taken as long because in int 2,000,000,000 + 2,000,000,000 would wrap to
            // -294,967,296 and pass.
            assets[address] = bundle < bundles.Count && (long)offset + length <= bundles[bundle].Length
                ? new CatalogEntry(bundle, offset, length, ReadBundleNumbers(ref json, bundles.Count))
                : throw new FormatException($"asset {assets.Count} lies outside its bundle");
        }

        return assets;
    }

    /// <summary>
    /// Reads up to the closing bracket of the row, so an asset's first three numbers must be taken
    /// before. A row with nothing left gives an empty array.
    /// </summary>
    private static int[] ReadBundleNumbers(ref Utf8JsonReader json, int bundleCount)
    {
        List<int>? numbers = null;
        while (json.Read() && json.TokenType != JsonTokenType.EndArray)
        {
            var number = json.GetInt32();
            if (number < 0 || number >= bundleCount)
            {
                throw new FormatException($"there is no bundle {number}");
            }

            (numbers ??= []).Add(number);
        }

        return numbers?.ToArray() ?? [];
    }

    private static void Enter(ref Utf8JsonReader json, string section)
    {
        // A null from NextRow, at the end of the object, counts as missing too.
        if (NextRow(ref json) != section)
        {
            throw new FormatException($"\"{section}\" is missing");
        }
    }

    /// <summary>Reads a member's name and steps into its value. Null at the end of the object.</summary>
    private static string? NextRow(ref Utf8JsonReader json)
    {
        if (!json.Read() || json.TokenType != JsonTokenType.PropertyName)
        {
            return null;
        }

        var name = json.GetString();
        json.Read();
        return name;
    }

    /// <summary>
    /// GetInt32 throws for a token that is no number or does not fit an int, and Read wraps that as
    /// well.
    /// </summary>
    private static int NextNumber(ref Utf8JsonReader json) => json.Read() && json.GetInt32() is >= 0 and var number
        ? number
        : throw new FormatException("a number is negative");
}
