namespace Engine.Drawing;

/// <summary>A behaviour on a camera's object that adds to the camera's picture.</summary>
internal interface ICameraDrawer
{
    /// <summary>Says where it drew with <see cref="RenderTexture.AddUsedArea"/>.</summary>
    void Draw(Camera camera, RenderTexture target);
}
