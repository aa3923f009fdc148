using System.Numerics;

namespace Engine.UI;

/// <summary>Draws a shadow under the <see cref="Text"/> on its object.</summary>
public sealed class Shadow : Behaviour
{
    [Serialized]
    public Color Color { get; set; } = Color.Black with { A = 0.5f };

    [Serialized]
    public Vector2 Offset { get; set; } = new(0, -3);
}
