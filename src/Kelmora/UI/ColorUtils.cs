namespace Kelmora;

public static class ColorUtils
{
    /// <summary>The gray that looks as bright, with the same opacity.</summary>
    public static Color ToGray(Color color)
    {
        var gray = (0.2126729f * color.R) + (0.7151522f * color.G) + (0.072175f * color.B);
        return new Color(gray, gray, gray, color.A);
    }
}
