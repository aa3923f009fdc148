/*
 * Turns a value into JSON text by walking it recursively. The private Write picks a form by
 * runtime type, and WriteObject calls it back for each map entry or record member. Nothing checks
 * for cycles: a value that holds itself nests until the writer's depth limit throws. Nulls are
 * written out, though reading a record skips them.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

public static partial class RecordJson
{
    private static readonly JsonWriterOptions Readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 64,
    };

    /// <summary>Compact JSON of a record, map, list or plain value, with members in the order of declaration.</summary>
    /// <exception cref="InvalidOperationException">The value holds itself.</exception>
    /// <exception cref="ArgumentException">It holds a number that is not finite.</exception>
    public static string Write(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing flushes the writer, so the buffer is complete only after this block.
        using (var json = new Utf8JsonWriter(buffer, Readable))
        {
            Write(json, value);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case float number:
                json.WriteNumberValue(number);
                break;
            case double number:
                json.WriteNumberValue(number);
                break;
            // Decimal holds the whole range of long and ulong exactly. An enum becomes its number,
            // as Read expects.
            case int or long or byte or short or uint or ulong or decimal or Enum:
                json.WriteNumberValue(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
            case DateTime time:
                json.WriteStringValue(time);
                break;
            // Must precede IEnumerable, which a map also is, as string must.
            case IDictionary map:
                var keys = map.Keys.Cast<object>();
                // An enum key becomes its name, which ReadKey parses back; the key 5 becomes "5".
                WriteObject(json, keys.Select(key => (FormattableString.Invariant($"{key}"), map[key])));
                break;
            case IEnumerable items:
                json.WriteStartArray();
                foreach (var item in items)
                {
                    Write(json, item);
                }

                json.WriteEndArray();
                break;
            default:
                WriteObject(json, MembersOf(value.GetType()).Select(member => (member.Name, member.Get(value))));
                break;
        }
    }

    private static void WriteObject(Utf8JsonWriter json, IEnumerable<(string Name, object? Value)> members)
    {
        json.WriteStartObject();
        foreach (var (name, value) in members)
        {
            json.WritePropertyName(name);
            Write(json, value);
        }

        json.WriteEndObject();
    }
}
