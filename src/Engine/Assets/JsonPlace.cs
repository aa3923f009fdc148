/*
 * Pairs a JSON element with its file and a path such as "objects[2].components[0].type", which
 * grows as callers step into members and items. The typed getters test the kind before they read,
 * and a mismatch becomes an AssetFormatException that carries this path. Code that converts or
 * uses a value runs inside Checked, which turns its ordinary complaints into the same kind of
 * exception.
 */
using System.Text.Json;

namespace Engine;

/// <summary>A value in an asset file that knows where it stands, so that a complaint can say so.</summary>
internal readonly record struct JsonPlace(JsonElement Value, AssetFile File, string Path)
{
    public JsonValueKind Kind => Value.ValueKind;

    public string Text
    {
        get
        {
            var value = Expect(JsonValueKind.String, "a text");
            return Checked(() => value.GetString()!);
        }
    }

    /// <summary>
    /// A literal such as 1e39 can come out of the parser as infinity, which the finite test
    /// refuses.
    /// </summary>
    public float Number =>
        Expect(JsonValueKind.Number, "a number").TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw Refuse("the number is too large");

    public bool Flag =>
        Kind is JsonValueKind.True or JsonValueKind.False ? Value.GetBoolean() : throw Refuse("expected true or false");

    public JsonPlace[] Items
    {
        get
        {
            // A lambda in a struct can't capture "this", so it works from a local copy.
            var list = this;
            return [.. Expect(JsonValueKind.Array, "a list").EnumerateArray()
                .Select((item, i) => list with { Value = item, Path = $"{list.Path}[{i}]" })];
        }
    }

    public (string Name, JsonPlace Place)[] Members
    {
        get
        {
            var (owner, members) = (this, Expect(JsonValueKind.Object, "an object").EnumerateObject());
            return Checked(() =>
                members.Select(member => (member.Name, owner.Child(member.Name, member.Value))).ToArray());
        }
    }

    /// <summary>
    /// Absent gives null, but a member written as null gives a place of kind Null. Of repeated
    /// names the first is found. Throws when this value is not an object.
    /// </summary>
    public JsonPlace? this[string name] =>
        Array.Find(Members, member => member.Name == name) is { Name: not null } found ? found.Place : null;

    public AssetFormatException Refuse(string problem, Exception? cause = null) => new(File.Name, Path, problem, cause);

    /// <summary>Runs code that judges this value, and gives its complaint this place.</summary>
    public T Checked<T>(Func<T> use)
    {
        // AssetFormatException is not among the caught kinds, so in nested calls the innermost,
        // most exact place survives.
        try
        {
            return use();
        }
        catch (Exception error)
            when (error is FormatException or ArgumentException or InvalidOperationException or OverflowException)
        {
            throw Refuse(error.Message, error);
        }
    }

    /// <inheritdoc cref="Checked{T}"/>
    public void Checked(Action use) => Checked(() =>
    {
        use();
        return true;
    });

    private JsonPlace Child(string name, JsonElement value) =>
        this with { Value = value, Path = Path.Length == 0 ? name : $"{Path}.{name}" };

    private JsonElement Expect(JsonValueKind kind, string what) => Kind == kind ? Value : throw Refuse($"expected {what}");
}
