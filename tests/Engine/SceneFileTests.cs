/*
 * Checks how JSON files become scene objects: the errors for bad files, copies made from a
 * template, and files that build on another file. Short texts go through the test game's Read,
 * where the asset is called "Test"; files that refer to each other are written to a temporary
 * folder and loaded through ResourceFolder. What comes back is a template that stays inactive
 * until Instantiate makes a running copy.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.UI;

namespace Tests;

public sealed class SceneFileTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A message holds the asset's name, then the place, then the fault. Only text that is not JSON
    /// is placed by its line; other faults get a path with indexes from 0, as in
    /// children[1].rect.size, or no path when the root itself is wrong. Process is a class in .NET,
    /// but a file cannot name it as a component. An enum is given by name, so 7 is refused.
    /// </summary>
    [Theory]
    [InlineData("{\n\"name\": }", "Test, at line 2: this is not JSON")]
    [InlineData("[]", "Test: expected an object")]
    [InlineData("""{ "nmae": "A" }""", "Test, at nmae: an object has no \"nmae\"")]
    [InlineData(
        """{ "children": [{}, { "rect": { "size": [1] } }] }""", "Test, at children[1].rect.size: expected 2 numbers")]
    [InlineData("""{ "components": [{ "type": "Process" }] }""", "Test, at components[0].type: there is no type \"Process\"")]
    [InlineData(
        """{ "components": [{ "type": "Image" }] }""",
        "Test, at components[0]: Image needs an object with a rectangular transform")]
    [InlineData(
        """{ "components": [{ "type": "Camera", "dept": 1 }] }""",
        "Test, at components[0].dept: Camera has no member \"dept\"")]
    [InlineData(
        """{ "components": [{ "type": "Camera", "clear": 7 }] }""",
        "Test, at components[0].clear: expected one of Nothing, SolidColor")]
    [InlineData(
        """{ "rect": {}, "components": [{ "type": "Canvas", "camera": "../Eye" }] }""",
        "Test, at components[0].camera: there is no object \"../Eye\"")]
    [InlineData(
        """{ "rect": {}, "components": [{ "type": "Image", "sprite": "No" }] }""",
        "Test, at components[0].sprite: there is no Sprite \"No\"")]
    public void A_bad_file_is_refused_with_its_name_and_the_place(string json, string message) =>
        Assert.Equal(message, Assert.Throws<AssetFormatException>(() => _game.Read<SceneObject>(json)).Message);

    /// <summary>
    /// The path "/Eye" starts at the root of the file. Each copy's canvas must point to the camera
    /// in the same copy, not to the template's or to the other copy's, which is why two are made
    /// before either is checked.
    /// </summary>
    [Fact]
    public void A_template_never_runs_and_each_copy_refers_to_its_own_parts()
    {
        var template = _game.Read<SceneObject>("""
            { "children": [
              { "name": "UI", "rect": {}, "components": [{ "type": "Canvas", "camera": "/Eye", "sortOrder": 3 }] },
              { "name": "Eye", "components": [{ "type": "Camera", "backgroundColor": "#ff000080" }] }
            ] }
            """);

        foreach (var copy in new[] { template.Instantiate(), template.Instantiate() })
        {
            var canvas = copy.GetComponentInChildren<Canvas>()!;
            Assert.Same(copy.GetComponentInChildren<Camera>(), canvas.Camera);
            // The colour is written as red, green, blue and alpha in hex, and 80 is 128 of 255.
            Assert.Equal(
                (3, new Color(1, 0, 0, 128 / 255f), true),
                (canvas.SortOrder, canvas.Camera!.BackgroundColor, canvas.IsActiveAndEnabled));
        }

        Assert.False(template.GetComponentInChildren<Canvas>()!.IsActiveAndEnabled);
    }

    /// <summary>
    /// Page names only what differs. Its position joins the size from Card, and its Label is
    /// matched by name and its Text by type, so the content changes while the font size of 9 stays.
    /// Extra has no counterpart and is added, which makes two children.
    /// </summary>
    [Fact]
    public void An_object_made_from_a_template_changes_what_that_has_and_adds_the_rest()
    {
        using var folder = new TempFolder();
        folder.Write("Card.json", """
            { "rect": { "size": [10, 20] }, "children": [
              { "name": "Label", "rect": {}, "components": [{ "type": "Text", "content": "old", "fontSize": 9 }] }] }
            """);
        folder.Write("Page.json", """
            { "template": "Card", "rect": { "position": [1, 2] }, "children": [
              { "name": "Label", "components": [{ "type": "Text", "content": "new" }] }, { "name": "Extra" }] }
            """);
        folder.Write("Loop.json", """{ "children": [{ "template": "Loop" }] }""");
        var resources = new ResourceFolder(folder.Path);

        var page = (SceneObject)resources.Load("Page", typeof(SceneObject))!;

        // Single also proves that the Text of Page was merged into the one of Card instead of
        // being put beside it.
        var (rect, text) = ((RectTransform)page.Transform, Assert.Single(page.GetComponentsInChildren<Text>()));
        Assert.Equal((new Vector2(10, 20), new Vector2(1, 2), 2), (rect.SizeDelta, rect.AnchoredPosition, rect.ChildCount));
        Assert.Equal(("new", 9), (text.Content, text.FontSize));
        // Loop uses itself as a template and has to end in an error, not in endless loading.
        Assert.Throws<AssetFormatException>(() => resources.Load("Loop", typeof(SceneObject)));
    }
}
