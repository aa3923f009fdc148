namespace Engine.UI;

public enum ImageFit
{
    Stretch,

    /// <summary>Keeps its shape, and is seen whole.</summary>
    Contain,

    /// <summary>Keeps its shape, and is cropped to cover the rectangle.</summary>
    Cover,
}
