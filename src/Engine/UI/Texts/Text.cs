namespace Engine.UI;

/// <summary>
/// The plain text element. An <see cref="Outline"/> or a <see cref="Shadow"/> on its object decorates it.
/// </summary>
public sealed class Text : TextGraphic
{
    private protected override TextEffect GetEffect(float fontSize)
    {
        var (outlineColor, width) =
            GetComponent<Outline>() is { Enabled: true } outline ? (outline.Color, outline.Width) : default;
        var (shadowColor, offset) =
            GetComponent<Shadow>() is { Enabled: true } shadow ? (shadow.Color, shadow.Offset) : default;
        return new TextEffect(outlineColor, width, shadowColor, offset);
    }
}
