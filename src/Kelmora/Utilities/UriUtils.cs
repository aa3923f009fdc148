using System.Collections;
using System.Net;

namespace Kelmora;

public static class UriUtils
{
    /// <summary>
    /// Decodes a URL's query, with or without its "?". The values of a repeated name are joined with commas, and a part
    /// without "=" is skipped.
    /// </summary>
    [ScriptApi]
    public static Dictionary<string, string> ParseQuery(string? query)
    {
        var values = new Dictionary<string, string>();
        foreach (var part in (query is ['?', .. var rest] ? rest : query ?? "").Split('&'))
        {
            if (part.Split('=', 2) is [var encodedName, var encodedValue])
            {
                var (name, value) = (WebUtility.UrlDecode(encodedName), WebUtility.UrlDecode(encodedValue));
                values[name] = values.TryGetValue(name, out var earlier) ? $"{earlier},{value}" : value;
            }
        }

        return values;
    }

    public static string FormatEnumerable(IEnumerable? list) =>
        list is null ? "NULL" : $"[{string.Join(',', list.Cast<object?>())}]";
}
