using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>The text element whose effects come from a material and scale with the font.</summary>
public sealed class SdfText : TextGraphic
{
    /// <summary>
    /// Read for the colours "_OutlineColor" and "_ShadowColor", and for "_OutlineWidth", "_ShadowOffsetX" and
    /// "_ShadowOffsetY" in ems. Null is the font's default material.
    /// </summary>
    [Serialized]
    public Material? FontMaterial { get; set; }

    private protected override TextEffect GetEffect(float fontSize) =>
        (FontMaterial ?? Font?.DefaultMaterial) is { } material
            ? new TextEffect(
                material.GetColor("_OutlineColor"),
                material.GetFloat("_OutlineWidth") * fontSize,
                material.GetColor("_ShadowColor"),
                new Vector2(material.GetFloat("_ShadowOffsetX"), material.GetFloat("_ShadowOffsetY")) * fontSize)
            : default;
}
