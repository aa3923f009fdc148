namespace Engine.UI;

/// <summary>Draws a rim around the <see cref="Text"/> on its object.</summary>
public sealed class Outline : Behaviour
{
    [Serialized]
    public Color Color { get; set; } = Color.Black;

    [Serialized]
    public float Width { get; set; } = 2;
}
