/*
 * Wraps the graphic that was hit and derives its object from it, so the two always agree.
 */
namespace Engine.UI;

public readonly record struct RaycastResult(Graphic Graphic)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
