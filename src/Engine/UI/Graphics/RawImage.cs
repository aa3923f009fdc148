using Engine.Drawing;

namespace Engine.UI;

/// <summary>Shows any texture, such as a render texture or a downloaded picture. Without one it shows nothing.</summary>
public sealed class RawImage : Graphic
{
    [Serialized]
    public Texture? Texture { get; set; }

    [Serialized]
    public ImageFit Fit { get; set; }

    internal override void Draw(in DrawContext context)
    {
        if (Texture.IsAlive() && Texture is not RenderTexture { IsCreated: false })
        {
            Fit.Draw(context, Texture);
        }
    }
}
