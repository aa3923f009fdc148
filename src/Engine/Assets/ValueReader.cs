/*
 * Turns JSON into values according to the declared type of the member that receives them. Fill
 * matches the names in a JSON object to a target's serialized members, and Read picks the
 * conversion for each. Read calls itself for items of lists and maps, and goes through ReadRecord
 * back to Fill for nested objects. Named assets come from the file's source, and references to
 * scene objects through findObject.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>Reads the values of serialized members. docs/scenes.md shows how each kind is written.</summary>
/// <param name="findObject">Resolves a path to a scene object; null outside scenes and templates.</param>
internal sealed class ValueReader(Func<JsonPlace, SceneObject>? findObject = null)
{
    /// <summary>
    /// Read looks here by exact type before it considers records, so a type listed here is not read
    /// member by member. GetDouble and GetInt64 throw on a wrong kind, hence the Checked around
    /// them.
    /// </summary>
    private static readonly Dictionary<Type, Func<JsonPlace, object>> Plain = new()
    {
        [typeof(string)] = place => place.Text,
        [typeof(bool)] = place => place.Flag,
        [typeof(float)] = place => place.Number,
        [typeof(double)] = place => place.Checked(place.Value.GetDouble),
        [typeof(int)] = place => ReadInt(place),
        [typeof(long)] = place => place.Checked(place.Value.GetInt64),
        [typeof(Vector2)] = place => ReadVector2(place),
        [typeof(Vector3)] = place => new Vector3(Numbers(place, 3)),
        [typeof(Vector4)] = place => new Vector4(Numbers(place, 4)),
        [typeof(Color)] = place => ReadColor(place),
    };

    public static Vector2 ReadVector2(JsonPlace place) => new(Numbers(place, 2));

    /// <summary>Null when the file names a class that is not a <paramref name="type"/>.</summary>
    public DataAsset? ReadDataAsset(JsonPlace place, Type type)
    {
        // Without a "type" the wanted class itself is made. A class that doesn't fit gives null,
        // which ReadAsset turns into a refusal.
        var actual = place["type"] is { } name ? TypeNames.Resolve(name) : type;
        return actual.IsAssignableTo(type) ? (DataAsset)ReadRecord(place, actual) : null;
    }

    /// <summary>Sets the members that <paramref name="place"/> gives, then tells the target.</summary>
    public void Fill(object target, JsonPlace place)
    {
        // Members that the file leaves out keep the value they have, be it from a constructor or a
        // template.
        var members = SerializedMember.Of(target.GetType());
        foreach (var (name, value) in place.Members)
        {
            // For components and assets "type" has already served to choose the class. In a plain
            // record it is a member like others.
            if (name == "type" && target is EngineObject)
            {
                continue;
            }

            // Base members come first in the list, so if two names differ only in case or class,
            // the base one is set.
            var member = Array.Find(members, member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                ?? throw value.Refuse($"{target.GetType().Name} has no member \"{name}\"");
            // The setter runs inside Checked too, so a value that it rejects is reported at this
            // member.
            value.Checked(() => member.Set(target, Read(value, member.Type)));
        }

        if (target is IDeserialized receiver)
        {
            place.Checked(receiver.OnAfterDeserialize);
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. It returns
    /// false for 2.5 and for 3000000000, which is beyond the range of an int.
    /// </summary>
    private static int ReadInt(JsonPlace place) =>
        place.Kind == JsonValueKind.Number && place.Value.TryGetInt32(out var number)
            ? number
            : throw place.Refuse("expected a whole number");

    private static float[] Numbers(JsonPlace place, int count) =>
        place.Items is var items && items.Length == count
            ? Array.ConvertAll(items, item => item.Number)
            : throw place.Refuse($"expected {count} numbers");

    private static Color ReadColor(JsonPlace place)
    {
        if (place.Kind == JsonValueKind.String)
        {
            return place.Checked(() => Color.Parse(place.Text));
        }

        var channels = Numbers(place, 4);
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>
    /// A number is turned into text, which TryParse takes as the underlying value. TryParse also
    /// accepts numbers that have no name, so IsDefined has to refuse those.
    /// </summary>
    private static object ReadEnum(JsonPlace place, Type type)
    {
        var text = place.Kind == JsonValueKind.String ? place.Text : place.Number.ToString(CultureInfo.InvariantCulture);
        return Enum.TryParse(type, text, ignoreCase: true, out var value) && Enum.IsDefined(type, value)
            ? value
            : throw place.Refuse($"expected one of {string.Join(", ", Enum.GetNames(type))}");
    }

    /// <summary>
    /// The order matters: null is settled before any conversion, and Asset is tested before
    /// EngineObject, its base, so that assets are loaded and not looked up as scene objects. A
    /// float? misses the table, is unwrapped, and is read as a float.
    /// </summary>
    private object? Read(JsonPlace place, Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return type switch
        {
            _ when place.Kind == JsonValueKind.Null => ReadNull(place, type),
            _ when Plain.TryGetValue(type, out var read) => read(place),
            _ when generic == typeof(Nullable<>) => Read(place, type.GenericTypeArguments[0]),
            { IsEnum: true } => ReadEnum(place, type),
            { IsArray: true } => ReadArray(place, type.GetElementType()!),
            _ when generic == typeof(List<>) =>
                Activator.CreateInstance(type, ReadArray(place, type.GenericTypeArguments[0])),
            _ when generic == typeof(Dictionary<,>) => ReadMap(place, type),
            _ when type.IsAssignableTo(typeof(Asset)) => ReadAsset(place, type),
            _ when type.IsAssignableTo(typeof(EngineObject)) => ReadReference(place, type),
            _ => ReadRecord(place, type),
        };
    }

    // Only a reference may be left empty: code that reads a list or a text relies on there being one.
    private static object? ReadNull(JsonPlace place, Type type) =>
        type.IsAssignableTo(typeof(EngineObject)) || Nullable.GetUnderlyingType(type) is not null
            ? null
            : throw place.Refuse("this can't be null");

    private Array ReadArray(JsonPlace place, Type itemType)
    {
        var items = place.Items;
        // Created with the real item type, so that the array also suits the constructor of List<T>
        // in Read.
        var array = Array.CreateInstance(itemType, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            array.SetValue(Read(items[i], itemType), i);
        }

        return array;
    }

    private IDictionary ReadMap(JsonPlace place, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in place.Members)
        {
            // Going through the indexer, a repeated key replaces the earlier value where Add would
            // throw.
            map[key] = Read(value, type.GenericTypeArguments[1]);
        }

        return map;
    }

    /// <summary>
    /// A JSON object describes a data asset in place and makes a new one at each reading; a text
    /// names one that the source supplies.
    /// </summary>
    private EngineObject ReadAsset(JsonPlace place, Type type) =>
        place.Kind == JsonValueKind.Object && type.IsAssignableTo(typeof(DataAsset))
            ? ReadDataAsset(place, type) ?? throw place.Refuse($"expected a {type.Name}")
            : place.File.Source.Load(place.Text, type) ?? throw place.Refuse($"there is no {type.Name} \"{place.Text}\"");

    /// <summary>
    /// If the member wants a component, the path still names its object, and the first component of
    /// that class or a subclass is taken.
    /// </summary>
    private EngineObject ReadReference(JsonPlace place, Type type)
    {
        var target = findObject?.Invoke(place) ?? throw place.Refuse("only scenes and templates can refer to objects");
        return type.IsInstanceOfType(target)
            ? target
            : target.Components.Find(type.IsInstanceOfType) ?? throw place.Refuse($"\"{place.Text}\" has no {type.Name}");
    }

    private object ReadRecord(JsonPlace place, Type type)
    {
        // An abstract class can't be created. A data asset avoids this by naming a concrete class
        // in "type", which ReadDataAsset resolves before it gets here.
        if (type.IsAbstract)
        {
            throw place.Refuse($"say in \"type\" which {type.Name} this is");
        }

        // A private parameterless constructor will do. A struct is boxed here, so Fill changes
        // this very box, and it is the box that is returned.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        Fill(record, place);
        return record;
    }
}
