using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>The preferences on disk: <c>{"ints": {…}, "floats": {…}, "strings": {…}}</c>.</summary>
internal static class PreferenceFile
{
    public static Dictionary<string, object> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        Dictionary<string, object> values = [];
        foreach (var section in document.RootElement.EnumerateObject())
        {
            foreach (var entry in section.Value.EnumerateObject())
            {
                values[entry.Name] = (section.Name, entry.Value.ValueKind) switch
                {
                    ("ints", _) => entry.Value.GetInt32(),
                    ("floats", JsonValueKind.String) =>
                        float.Parse(entry.Value.GetString()!, CultureInfo.InvariantCulture),
                    ("floats", _) => entry.Value.GetSingle(),
                    ("strings", JsonValueKind.String) => (object)entry.Value.GetString()!,
                    _ => throw new FormatException($"\"{entry.Name}\" in \"{section.Name}\" is no preference."),
                };
            }
        }

        return values;
    }

    public static ReadOnlySpan<byte> Format(KeyValuePair<string, object>[] values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteSection<int>(json, "ints", values, json.WriteNumber);
            WriteSection<float>(json, "floats", values, (key, value) => WriteFloat(json, key, value));
            WriteSection<string>(json, "strings", values, json.WriteString);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }

    private static void WriteSection<T>(
        Utf8JsonWriter json, string name, KeyValuePair<string, object>[] values, Action<string, T> write)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed)
            {
                write(key, typed);
            }
        }

        json.WriteEndObject();
    }

    // JSON has no number for infinity or NaN.
    private static void WriteFloat(Utf8JsonWriter json, string key, float value)
    {
        if (float.IsFinite(value))
        {
            json.WriteNumber(key, value);
        }
        else
        {
            json.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
