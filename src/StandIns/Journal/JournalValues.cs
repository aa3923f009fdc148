using System.Collections;
using System.Globalization;

namespace StandIns;

/// <summary>
/// Makes what the game hands to a service fit for the journal, which reads it later and on its own thread.
/// </summary>
internal static class JournalValues
{
    private const string MessagingTokenProperty = "fcm_token";
    private const int MaxDepth = 8;

    public static Dictionary<string, object?> Of<T>(IEnumerable<KeyValuePair<string, T>>? map) =>
        map?.ToDictionary(entry => entry.Key, entry => Of(entry.Key, entry.Value)) ?? [];

    public static object? Of(string key, object? value) =>
        key == MessagingTokenProperty && value is string token ? Secrets.Mask(token) : Snapshot(value, depth: 0);

    private static object? Snapshot(object? value, int depth) => value switch
    {
        null or IConvertible => value,
        IDictionary map when depth < MaxDepth =>
            map.Keys.Cast<object>().ToDictionary(key => key, key => Snapshot(map[key], depth + 1)),
        IList list when depth < MaxDepth => list.Cast<object?>().Select(item => Snapshot(item, depth + 1)).ToList(),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
