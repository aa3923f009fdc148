/*
 * Holds a colour as four floats, and multiplies, blends and parses it channel by channel. Nothing
 * here clamps, so Lerp with t outside 0 to 1 extrapolates.
 */
using System.Globalization;

namespace Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// Opacity is 0 too, since default bypasses the constructor's A = 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text)
    {
        if (text is not (['#', ..] and { Length: 7 or 9 })
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            throw new FormatException($"\"{text}\" is not a colour like \"#rrggbb\" or \"#rrggbbaa\"");
        }

        // Six digits move up to make room for full opacity: "#ff8000" becomes 0xff8000ff, so
        // Channel(16) reads 0x80, or 128 / 255.
        bits = text.Length == 7 ? (bits << 8) | 0xff : bits;
        return new Color(Channel(24), Channel(16), Channel(8), Channel(0));

        float Channel(int shift) => ((bits >> shift) & 0xff) / 255f;
    }
}
