/*
 * Holds a position and two anchor corners as texts, each of which may be null.
 */
namespace Kelmora.Tutorial;

/// <summary>Where a UI element stands.</summary>
[ScriptApi]
public sealed class RectTransformInfo : IEditorItemData
{
    public string? X;
    public string? Y;
    public string? Z;
    public string? AnchorMinX;
    public string? AnchorMinY;
    public string? AnchorMaxX;
    public string? AnchorMaxY;
}
