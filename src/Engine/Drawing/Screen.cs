namespace Engine.Drawing;

public static class Screen
{
    /// <summary>In pixels. Without a window it is 720 by 1280.</summary>
    public static Vector2Int Size => App.Current.Renderer.ScreenSize;
}
