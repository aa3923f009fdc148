namespace Engine.Drawing;

/// <summary>A behaviour on a camera's object through which the camera's picture passes on its way out.</summary>
public interface IPostProcessor
{
    void Process(RenderTexture source, RenderTexture destination);
}
