/*
 * Builds objects in two phases. ReadObject creates each object, from a template if the node names
 * one, and Apply puts the node's settings, components and children on it, calling ReadObject again
 * for new children. Apply only queues a component's members in _unfilled; FillComponents reads
 * them at the end. The queue belongs to one reader, so each file gets a new one.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Builds the objects of a scene or template file (docs/scenes.md), outside any scene so that none runs.
/// </summary>
internal sealed class SceneReader
{
    /// <summary>
    /// Apply refuses any other key, so a misspelt one is reported instead of ignored. A new key has
    /// to be added here as well as handled.
    /// </summary>
    private static readonly string[] ObjectKeys =
        ["name", "template", "active", "transform", "rect", "components", "children"];

    // Members are read only when the whole tree stands, since they may refer to any object in it.
    private readonly List<(Component Component, JsonPlace Members)> _unfilled = [];

    public static SceneObject ReadTemplate(JsonPlace file)
    {
        var reader = new SceneReader();
        var root = reader.ReadObject(file, parent: null, file.File.ShortName);
        // Paths from the top start below the root and leave out its name: "/" is the root itself,
        // and "/Body/Head" looks for "Body/Head" under it.
        reader.FillComponents(path => path.Length == 0 ? root : root.Transform.Find(path)?.SceneObject);
        return root;
    }

    public static List<SceneObject> ReadScene(JsonPlace file)
    {
        var reader = new SceneReader();
        var objects = file["objects"] ?? throw file.Refuse("a scene needs a list of \"objects\"");
        // This scene only lends its Find to the path lookup and its list to the result. The list
        // must be filled before FillComponents runs.
        var lookup = new Scene(file.File.ShortName);
        lookup.RootList.AddRange(objects.Items.Select(node => reader.ReadObject(node, parent: null, defaultName: "")));
        reader.FillComponents(lookup.Find);
        return lookup.RootList;
    }

    private static SceneObject Create(JsonPlace node, string name)
    {
        // The presence of "rect" picks the kind of transform for a new object only; a copy keeps
        // the kind that its template has.
        if (node["template"] is not { } address)
        {
            return new SceneObject(node["rect"] is null ? new Transform() : new RectTransform(), name);
        }

        // A loaded template is shared, so the node's changes must go to a copy. An empty name
        // keeps the template's own.
        var template = node.File.Source.Load(address.Text, typeof(SceneObject)) as SceneObject
            ?? throw address.Refuse($"there is no template \"{address.Text}\"");
        var copy = ObjectCopier.Copy(template);
        copy.Name = name.Length > 0 ? name : copy.Name;
        return copy;
    }

    private static void Place(Transform transform, JsonPlace placement)
    {
        var rect = transform as RectTransform;
        foreach (var (key, value) in placement.Members)
        {
            // The arms work by assigning, and their values are dropped; the cast in one arm gives
            // Vector2 and Vector3 a common type. Members apply in file order, so an "anchorMin"
            // after "anchor" overrides half of it. A single number turns about z or scales evenly:
            // "scale": 2 gives (2, 2, 2).
            _ = (key, rect) switch
            {
                ("rotation", _) =>
                    transform.LocalEulerAngles = IsNumber(value) ? new(0, 0, value.Number) : Vector(value, 0),
                ("scale", _) => transform.LocalScale = IsNumber(value) ? new(value.Number) : Vector(value, 1),
                ("position", null) => transform.LocalPosition = Vector(value, 0),
                ("position", { }) => rect.AnchoredPosition = ValueReader.ReadVector2(value),
                ("size", { }) => rect.SizeDelta = ValueReader.ReadVector2(value),
                ("pivot", { }) => rect.Pivot = ValueReader.ReadVector2(value),
                ("anchor", { }) => rect.AnchorMin = rect.AnchorMax = ValueReader.ReadVector2(value),
                ("anchorMin", { }) => rect.AnchorMin = ValueReader.ReadVector2(value),
                ("anchorMax", { }) => rect.AnchorMax = ValueReader.ReadVector2(value),
                ("offsetMin", { }) => rect.OffsetMin = ValueReader.ReadVector2(value),
                ("offsetMax", { }) => (object)(rect.OffsetMax = ValueReader.ReadVector2(value)),
                _ => throw value.Refuse($"a {transform.GetType().Name} has no \"{key}\""),
            };
        }

        static bool IsNumber(JsonPlace value) => value.Kind == JsonValueKind.Number;

        // Two numbers leave z at its neutral value: "scale": [2, 3] gives (2, 3, 1), while
        // "position": [2, 3] gives (2, 3, 0).
        static Vector3 Vector(JsonPlace value, float defaultZ) => value.Items switch
        {
            [var x, var y] => new(x.Number, y.Number, defaultZ),
            [var x, var y, var z] => new(x.Number, y.Number, z.Number),
            _ => throw value.Refuse("expected 2 or 3 numbers"),
        };
    }

    private SceneObject ReadObject(JsonPlace node, Transform? parent, string defaultName)
    {
        var created = Create(node, node["name"]?.Text ?? defaultName);
        created.Transform.SetParent(parent);
        Apply(node, created);
        return created;
    }

    /// <summary>What the object has from its template is changed; the rest is added.</summary>
    private void Apply(JsonPlace node, SceneObject target)
    {
        // When all keys are known, Find returns a default pair whose name is null, and the pattern
        // fails.
        if (Array.Find(node.Members, member => !ObjectKeys.Contains(member.Name)) is ({ } unknown, var value))
        {
            throw value.Refuse($"an object has no \"{unknown}\"");
        }

        target.SetActive(node["active"]?.Flag ?? target.ActiveSelf);
        // "rect" wins if both are given. Text other than "fill", or "fill" on a plain transform,
        // falls through to Place, which refuses it because it is not an object.
        switch (node["rect"] ?? node["transform"])
        {
            case { Kind: JsonValueKind.String, Text: "fill" } when target.Transform is RectTransform rect:
                rect.Stretch();
                break;
            case { } placement:
                Place(target.Transform, placement);
                break;
        }

        // Taken before anything is added, so entries match only what the template brought. On an
        // object without a template, two entries of one type therefore make two components.
        var inheritedComponents = target.Components.FindAll(component => component is not Transform);
        foreach (var members in node["components"]?.Items ?? [])
        {
            var type = TypeNames.Resolve(members["type"] ?? throw members.Refuse("a component needs a \"type\""));
            var component = inheritedComponents.Find(component => component.GetType() == type);
            // Members the file leaves out keep the template's values, since filling sets only
            // those given.
            _unfilled.Add((component ?? members.Checked(() => target.AddComponent(type)), members));
        }

        // As with components, only children from the template can match, by name. A child node
        // without a name is added as a new object.
        var inheritedChildren = target.Transform.ChildList.ConvertAll(child => child.SceneObject);
        foreach (var childNode in node["children"]?.Items ?? [])
        {
            if (inheritedChildren.Find(child => child.Name == childNode["name"]?.Text) is { } inherited)
            {
                Apply(childNode, inherited);
            }
            else
            {
                ReadObject(childNode, target.Transform, defaultName: "");
            }
        }
    }

    /// <summary>
    /// Components go in the order in which Apply met them: an object's own before those of its
    /// children. Those that a template brought are here only if this file lists them too.
    /// </summary>
    private void FillComponents(Func<string, SceneObject?> findFromTop)
    {
        foreach (var (component, members) in _unfilled)
        {
            new ValueReader(Find).Fill(component, members);

            // "/Hud/Score" is looked up from the top as "Hud/Score"; without the slash the search
            // starts at the component's own transform.
            SceneObject Find(JsonPlace path) =>
                (path.Text is ['/', .. var rest] ? findFromTop(rest) : component.Transform.Find(path.Text)?.SceneObject)
                ?? throw path.Refuse($"there is no object \"{path.Text}\"");
        }
    }
}
