namespace Engine.Drawing;

/// <summary>A picture for an image to show. It owns its texture.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture => texture;

    private protected override void Unload() => texture.DestroyNow();
}
