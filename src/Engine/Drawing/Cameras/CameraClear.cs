namespace Engine.Drawing;

public enum CameraClear
{
    /// <summary>The camera draws over what is there.</summary>
    Nothing,
    SolidColor,
}
