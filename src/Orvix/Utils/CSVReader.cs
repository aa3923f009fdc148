using System.Text.RegularExpressions;

namespace Orvix.Utils;

public static partial class CSVReader
{
    private const char TRIM_CHARS = '"';

    /// <summary>A comma outside double quotes.</summary>
    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*(?![^"]*"))""")]
    private static partial Regex SPLIT_RE { get; }

    [GeneratedRegex(@"\r\n|\n\r|\n|\r")]
    private static partial Regex LINE_SPLIT_RE { get; }

    /// <summary>
    /// The rows of a built-in text resource, by column header. A row with an empty first field is skipped.
    /// </summary>
    public static List<Dictionary<string, string>> Read(string file)
    {
        var text = BuiltInResources.Load<TextAsset>(file)?.Text ?? "";
        var lines = Array.ConvertAll(LINE_SPLIT_RE.Split(text), SPLIT_RE.Split);
        return [.. lines.Skip(1).Where(fields => fields[0].Length > 0).Select(fields => ToRow(lines[0], fields))];
    }

    private static Dictionary<string, string> ToRow(string[] headers, string[] fields)
    {
        Dictionary<string, string> row = [];
        foreach (var (header, field) in headers.Zip(fields))
        {
            row[header] = field.Trim(TRIM_CHARS).Replace("\\", "");
        }

        return row;
    }
}
