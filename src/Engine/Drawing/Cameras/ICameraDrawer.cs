namespace Engine.Drawing;

/// <summary>A behaviour on a camera's object that adds to the camera's picture.</summary>
internal interface ICameraDrawer
{
    void Draw(Camera camera, RenderTexture target);
}
