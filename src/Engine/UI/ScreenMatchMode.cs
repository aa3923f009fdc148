namespace Engine.UI;

/// <summary>How a canvas fits its reference size to a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>Keeps the reference width (match 0), the reference height (match 1), or a blend.</summary>
    MatchWidthOrHeight = 0,

    /// <summary>The canvas is never smaller than the reference size, so all of the design is seen.</summary>
    Expand = 1,

    /// <summary>The canvas is never larger than the reference size, so the design covers the screen.</summary>
    Shrink = 2,
}
