/*
 * Turns one service call into a line of UTF-8 JSON. Format writes the fixed fields and passes the
 * arguments to Write, which picks the JSON form by the runtime type and calls itself for the
 * contents of maps and lists. Values that match no case are written as text in the invariant
 * culture.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace StandIns;

internal static class JournalLine
{
    // A map that holds itself must not take the writer down.
    private const int MaxDepth = 32;

    /// <summary>
    /// Leaves characters such as "é" or "&lt;" readable. Line breaks inside strings are still
    /// escaped and nothing is indented, so a call stays on one line.
    /// </summary>
    private static readonly JsonWriterOptions Readable =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static ReadOnlySpan<byte> Format(ServiceCall call)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so the line feed can only be added
        // after this block.
        using (var json = new Utf8JsonWriter(buffer, Readable))
        {
            json.WriteStartObject();
            json.WriteNumber("ms", call.Ms);
            json.WriteString("service", call.Service);
            json.WriteString("call", call.Call);
            json.WriteString("name", call.Name);
            json.WritePropertyName("args");
            // The arguments become a JSON object only if their dictionary also implements
            // IDictionary, as the one made by ServiceJournal.Record does.
            Write(json, call.Args);
            json.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer.WrittenSpan;
    }

    private static void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            // NaN and the infinities fail these patterns, since JSON has no number for them, and
            // end up as strings in the default case. Numeric types not named here, such as short,
            // do so too.
            case int or long or decimal or (> float.NegativeInfinity and < float.PositiveInfinity)
                or (> double.NegativeInfinity and < double.PositiveInfinity):
                json.WriteRawValue(Text(value));
                break;
            // The arguments themselves are tested at depth 1. Once 32 levels are open, a further
            // map or list falls through to the default case and is written as text, which ends the
            // recursion.
            case IDictionary map when json.CurrentDepth < MaxDepth:
                json.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    json.WritePropertyName(Text(entry.Key));
                    Write(json, entry.Value);
                }

                json.WriteEndObject();
                break;
            case IList list when json.CurrentDepth < MaxDepth:
                json.WriteStartArray();
                foreach (var item in list)
                {
                    Write(json, item);
                }

                json.WriteEndArray();
                break;
            default:
                json.WriteStringValue(Text(value));
                break;
        }
    }

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
