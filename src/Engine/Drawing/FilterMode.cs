/*
 * Selects a texture's filtering, which GetTemporary resets to Bilinear.
 */
namespace Engine.Drawing;

public enum FilterMode
{
    /// <summary>
    /// Zero, so default(FilterMode) gives this.
    /// </summary>
    Point,
    Bilinear,
}
