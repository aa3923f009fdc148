namespace Engine.Drawing;

/// <summary>
/// A behaviour on a camera's object that is told when the camera has drawn, before any post-processing.
/// </summary>
public interface IAfterRender
{
    void AfterRender();
}
