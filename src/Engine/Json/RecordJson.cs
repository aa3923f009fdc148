using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// JSON for records whose keys are their members' names (see <see cref="SerializedAttribute"/>), as it comes from
/// servers and stored files. Unlike an asset file it may hold keys that the record doesn't know; they are ignored.
/// </summary>
/// <remarks>
/// A missing key or a null leaves its member as it was, and a list never holds null, except in a script's records,
/// where an empty place may mean something. Read as <see cref="object"/>, a value is a string, bool, long, double,
/// null, <c>List&lt;object?&gt;</c> or <c>Dictionary&lt;string, object?&gt;</c>.
/// </remarks>
public static partial class RecordJson
{
    private static readonly Dictionary<Type, Func<JsonElement, object>> Plain = new()
    {
        [typeof(string)] = value => value.GetString()!,
        [typeof(bool)] = value => value.GetBoolean(),
        [typeof(int)] = value => decimal.ToInt32(Whole(value)),
        [typeof(long)] = value => decimal.ToInt64(Whole(value)),
        [typeof(byte)] = value => decimal.ToByte(Whole(value)),
        [typeof(short)] = value => decimal.ToInt16(Whole(value)),
        [typeof(uint)] = value => decimal.ToUInt32(Whole(value)),
        [typeof(ulong)] = value => decimal.ToUInt64(Whole(value)),
        [typeof(decimal)] = value => value.GetDecimal(),
        [typeof(DateTime)] = value => value.GetDateTime(),
        [typeof(float)] = value =>
            value.GetSingle() is var number && float.IsFinite(number) ? number : throw new OverflowException(),
        [typeof(double)] = value =>
            value.GetDouble() is var number && double.IsFinite(number) ? number : throw new OverflowException(),
    };

    /// <exception cref="JsonException">The text is no JSON, is nested too deeply, or doesn't fit the type.</exception>
    public static T Read<T>(string json)
        where T : notnull => (T)Parse(json, root => Read(root, typeof(T)));

    /// <summary>As <see cref="Read{T}"/>, but gives null for a text that it would refuse.</summary>
    public static T? ReadOrNull<T>(string? json)
        where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Sets the members that the text names. A text that is refused sets none.</summary>
    /// <inheritdoc cref="Read{T}"/>
    public static void Overwrite(string json, object record) => Parse(json, root => Fill(record, root));

    private static object Parse(string json, Func<JsonElement, object> read)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Null
                ? throw new JsonException("The text holds only null.")
                : read(document.RootElement);
        }
        catch (Exception error)
            when (error is InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            throw new JsonException(error.Message, error);
        }
    }

    private static object Read(JsonElement value, Type type, bool keepsNulls = false) => type switch
    {
        _ when Plain.TryGetValue(type, out var read) => read(value),
        _ when type == typeof(object) => ReadAny(value)!,
        _ when Nullable.GetUnderlyingType(type) is { } inner => Read(value, inner),
        { IsEnum: true } => Enum.ToObject(type, value.GetInt64()),
        { IsArray: true } => ReadArray(value, type.GetElementType()!, keepsNulls),
        _ when type.IsAssignableTo(typeof(IList)) =>
            Activator.CreateInstance(type, [ReadArray(value, type.GenericTypeArguments[0], keepsNulls)])!,
        _ when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(value, type, keepsNulls),
        // Refused as damaged JSON, a set or a queue would have its whole save taken for lost.
        _ when type.IsAssignableTo(typeof(IEnumerable)) =>
            throw new NotSupportedException($"{type} can't be read from JSON: use an array, a list or a dictionary."),
        _ => Fill(Activator.CreateInstance(type, nonPublic: true)!, value),
    };

    // Consoles and other writers may give a whole number as "5.0".
    private static decimal Whole(JsonElement value) => value.GetDecimal() is var number && decimal.IsInteger(number)
        ? number
        : throw new FormatException($"{number.ToString(CultureInfo.InvariantCulture)} is not a whole number.");

    private static object? ReadAny(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => ReadMap(value, typeof(Dictionary<string, object?>), keepsNulls: true),
        JsonValueKind.Array => value.EnumerateArray().Select(ReadAny).ToList(),
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.TryGetInt64(out var whole) ? whole : Read(value, typeof(double)),
        JsonValueKind.Null => null,
        _ => value.GetBoolean(),
    };

    private static Array ReadArray(JsonElement value, Type itemType, bool keepsNulls)
    {
        keepsNulls |= IsScripted(itemType);
        var items = value.EnumerateArray().Where(item => keepsNulls || item.ValueKind != JsonValueKind.Null).ToArray();
        var array = Array.CreateInstance(itemType, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            array.SetValue(ReadNullable(items[i], itemType, keepsNulls), i);
        }

        return array;
    }

    private static IDictionary ReadMap(JsonElement value, Type type, bool keepsNulls)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        foreach (var entry in value.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Null || valueType == typeof(object) || keepsNulls)
            {
                map[ReadKey(entry.Name, keyType)] = ReadNullable(entry.Value, valueType, keepsNulls);
            }
        }

        return map;
    }

    private static object? ReadNullable(JsonElement value, Type type, bool keepsNulls) =>
        value.ValueKind == JsonValueKind.Null ? null : Read(value, type, keepsNulls);

    private static object ReadKey(string name, Type type) =>
        type.IsEnum ? Enum.Parse(type, name) : Convert.ChangeType(name, type, CultureInfo.InvariantCulture);

    private static object Fill(object record, JsonElement value)
    {
        var members = MembersOf(record.GetType());
        var keepsNulls = IsScripted(record.GetType());

        // All are read before any is set, so that a text that is refused changes nothing.
        var values = value.EnumerateObject()
            .Where(entry => entry.Value.ValueKind != JsonValueKind.Null)
            .SelectMany(entry => members.Where(member => entry.NameEquals(member.Name))
                .Select(member => (Member: member, Value: Read(entry.Value, member.Type, keepsNulls))))
            .ToList();
        values.ForEach(read => read.Member.Set(record, read.Value));
        return record;
    }
}
