/*
 * Draws small scenes written as JSON and checks single pixels of the result. The screen is 720 by
 * 1280, and pictures count their rows from the top while the scene's y axis points up. Most
 * expected values follow from the sizes in the JSON.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.UI;
using SkiaSharp;

namespace Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Graphics_are_drawn_in_sibling_order_with_up_being_up()
    {
        _game.SpawnCanvas("""
            { "rect": "fill", "components": [{ "type": "Image", "color": "#0000ff" }] },
            { "rect": { "anchor": [0, 1], "pivot": [0, 1], "size": [200, 100] },
              "components": [{ "type": "Image", "color": "#ff0000", "fillAmount": 0.25 }] },
            { "rect": { "pivot": [0, 0.5], "size": [300, 10], "rotation": 90 },
              "components": [{ "type": "Image", "color": "#00ff00" }, { "type": "UIGroup", "alpha": 0.5 }] }
            """);

        var picture = _game.Screenshot();

        // The red image is 200 wide and a quarter filled, so it ends at x = 50. The green bar
        // turns about its left end in the middle of the screen and points up, covering rows 340 to
        // 640; row 700 therefore stays blue.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Blue], [picture[49, 99], picture[51, 99], picture[360, 700]]);
        // Green at half alpha over blue gives (0, 128, 128). The tolerance of 1 allows for
        // rounding.
        Assert.InRange(Picture.Distance(new SKColor(0, 128, 128), picture[360, 400]), 0, 1);
    }

    [Fact]
    public void A_canvas_that_is_moved_into_another_is_an_ordinary_rectangle_until_it_is_taken_out()
    {
        var outer = _game.SpawnCanvas("""{ "rect": "fill", "components": [{ "type": "Image", "color": "#0000ff" }] }""");
        var popUp = _game.Spawn("""
            { "rect": { "size": [100, 100] }, "components": [{ "type": "Canvas" }, { "type": "Image", "color": "#ff0000" }] }
            """).Transform;

        popUp.SetParent(outer);
        var inside = _game.Screenshot();
        // Inside the other canvas the pop-up keeps its 100 by 100 around the centre, so the corner
        // is still blue.
        Assert.Equal([SKColors.Red, SKColors.Blue], [inside[360, 640], inside[10, 10]]);

        popUp.SetParent(null);
        // As a canvas of its own again it fills the whole screen, whatever its size says.
        Assert.Equal(SKColors.Red, _game.Screenshot()[10, 10]);
    }

    [Fact]
    public void A_sliced_image_stretches_its_middle_and_keeps_its_border()
    {
        var image = _game.SpawnCanvas("""
            { "rect": "fill", "components": [{ "type": "Image", "border": [0, 0, 0, 10], "borderScale": 2 }] }
            """)
            .GetChild(0).GetComponent<Image>()!;
        var texture = new RenderTexture(30, 30);
        texture.Surface.Canvas.Clear(SKColors.Blue);
        texture.Surface.Canvas.DrawRect(0, 0, 30, 10, DrawContext.Fill(new Color(1, 0, 0)));
        image.Sprite = new Sprite(texture);

        var picture = _game.Screenshot();

        // The 10-pixel border at scale 2 covers 20 rows: row 17 is red and row 60 blue. Unscaled
        // it would end at row 10, and plain stretching would carry red down to about row 427.
        Assert.Equal([SKColors.Red, SKColors.Blue], [picture[100, 17], picture[100, 60]]);
    }

    [Fact]
    public void An_atlas_cuts_its_sprites_by_name()
    {
        var atlas = _game.Read<SpriteAtlas>("""
            { "texture": "UI/Coin", "regions": { "corner": [0, 0, 8, 4], "outside": [9000, 0, 1, 1] } }
            """);

        Assert.Equal(new Vector2Int(8, 4), atlas.GetSprite("corner")!.Texture.Size);
        // The second name is looked up only when the first gives null, so the result is null only
        // if both are.
        Assert.Null(atlas.GetSprite("outside") ?? atlas.GetSprite("unknown"));
    }

    [Fact]
    public void A_canvas_before_a_camera_fills_its_view_and_lands_in_its_texture()
    {
        var rig = _game.Spawn("""
            { "children": [
              { "name": "Eye", "transform": { "position": [0, 0, 90] },
                "components": [{ "type": "Camera", "fieldOfView": 90 }] },
              { "rect": {}, "components": [{ "type": "Canvas", "camera": "../Eye", "planeDistance": 10 }], "children": [
                { "name": "Top", "rect": { "anchor": [0.5, 1], "size": [720, 640] }, "components": [{ "type": "Image" }] }] }
            ] }
            """);
        var camera = rig.GetComponentInChildren<Camera>()!;
        camera.TargetTexture = new RenderTexture(72, 128);

        // Drawing the screen also fills the camera's texture, so this has to come before the
        // texture is read.
        var screen = _game.Screenshot();

        var texture = Picture.Of(camera.TargetTexture.Image);
        // The plane lies 10 before an eye at z = 90, so at z = 100. With a 90-degree view it
        // reaches 10 × tan 45° = 10 up, which is where the top anchor sits.
        Assert.InRange(Vector3.Distance(new Vector3(0, 10, 100), _game.Find("Top")!.Position), 0, 0.001);
        // Half of the 640-high image sticks out above the view. The other 320 of 1280 are a
        // quarter of the texture's 128 rows, so white ends at row 32. The screen stays black,
        // since the camera draws into its texture.
        Assert.Equal([SKColors.White, SKColors.Empty, SKColors.Black], [texture[36, 31], texture[36, 33], screen[360, 10]]);
    }
}
