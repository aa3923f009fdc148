using System.Text.Json;
using Engine.Content;

namespace ContentBuilder;

/// <summary>Assets packed into bundles, and the text of their catalog. The same assets give the same bytes.</summary>
internal sealed record PackedContent(IReadOnlyList<PackedBundle> Bundles, byte[] Catalog)
{
    private const string Label = "default";
    private const int BundleSize = 4 * 1024 * 1024;

    /// <summary>
    /// What the loading screen needs, and so goes inside the app: the languages, the tips and the version.
    /// </summary>
    private static readonly string[] Shipped = ["Language/", ContentSources.TipsAddress, "Common/Version/"];

    /// <summary>The assets of a folder share a bundle, or several when they are large.</summary>
    public static PackedContent Pack(IReadOnlyDictionary<string, byte[]> assets)
    {
        List<PackedBundle> bundles = [];
        Dictionary<string, CatalogEntry> entries = [];
        foreach (var group in assets.Keys.Order(StringComparer.Ordinal).GroupBy(GroupOf))
        {
            using var bytes = new MemoryStream();
            foreach (var address in group)
            {
                if (bytes.Length > 0 && bytes.Length + assets[address].Length > BundleSize)
                {
                    Close();
                }

                entries[address] = new CatalogEntry(bundles.Count, (int)bytes.Length, assets[address].Length, []);
                bytes.Write(assets[address]);
            }

            Close();

            void Close()
            {
                bundles.Add(new PackedBundle(bytes.ToArray(), Shipped.Contains(group.Key)));
                bytes.SetLength(0);
            }
        }

        var named = assets.ToDictionary(asset => asset.Key, asset => TextsIn(asset.Value).FindAll(assets.ContainsKey));
        var linked = entries.ToDictionary(entry => entry.Key, entry =>
        {
            var needed = Reachable(entry.Key, named).Select(other => entries[other].Bundle);
            return entry.Value with { Needs = [.. needed.Except([entry.Value.Bundle]).Order()] };
        });

        // What a shipped asset names must be there without a network too.
        var shipped = linked.Where(entry => Shipped.Contains(GroupOf(entry.Key)));
        foreach (var needed in shipped.SelectMany(entry => entry.Value.Needs))
        {
            bundles[needed] = bundles[needed] with { IsShipped = true };
        }

        var labels = new Dictionary<string, int[]> { [Label] = [.. Enumerable.Range(0, bundles.Count)] };
        return new PackedContent(bundles, CatalogText.Write(bundles.Select(packed => packed.Bundle), labels, linked));
    }

    private static string GroupOf(string address) =>
        Array.Find(Shipped, prefix => address.StartsWith(prefix, StringComparison.Ordinal))
        ?? address[..Math.Max(address.LastIndexOf('/'), 0)];

    private static HashSet<string> Reachable(string address, Dictionary<string, List<string>> named)
    {
        HashSet<string> reached = [];
        for (var open = new Stack<string>(named[address]); open.TryPop(out var next);)
        {
            if (reached.Add(next))
            {
                named[next].ForEach(open.Push);
            }
        }

        return reached;
    }

    /// <summary>The string values of a JSON object, which is how one asset names another.</summary>
    private static List<string> TextsIn(byte[] asset)
    {
        var start = asset.AsSpan().TrimStart("\uFEFF \t\r\n"u8);
        try
        {
            return start is [(byte)'{' or (byte)'/', ..] ? [.. TextsIn(HandWrittenJson.Parse(asset))] : [];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // It only began like JSON.
            return [];
        }
    }

    private static IEnumerable<string> TextsIn(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => value.EnumerateObject().SelectMany(member => TextsIn(member.Value)),
        JsonValueKind.Array => value.EnumerateArray().SelectMany(TextsIn),
        JsonValueKind.String => [value.GetString()!],
        _ => [],
    };
}
