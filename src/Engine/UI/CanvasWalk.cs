/*
 * Walks a canvas's tree depth first and lists its enabled graphics, parents before children and
 * earlier siblings before later ones. Each object's placement is derived from its parent's, then
 * altered by its modifiers, and so carries tint, clip and input state downwards. The list is back
 * to front: drawing reads it forwards, raycasts backwards.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds where a canvas's graphics are on the screen. Drawing and raycasts both go by this, so they agree.
/// </summary>
internal sealed class CanvasWalk
{
    private readonly List<PlacedGraphic> _placed = [];

    public List<PlacedGraphic> Run(RectTransform canvas, float scaleFactor, Vector2 screenSize)
    {
        // The same list is refilled on each run, so a caller must finish with the last result
        // first.
        _placed.Clear();
        // The canvas's origin lands mid-screen: on 720 by 1280 it maps to (360, 640).
        var toScreen = Matrix3x2.CreateScale(scaleFactor) * Matrix3x2.CreateTranslation(screenSize / 2);
        Visit(canvas, new Placement(toScreen, canvas.Rect, Color.White, Clip: null, TakesInput: true));
        return _placed;
    }

    private static Placement PlaceChild(Transform child, in Placement parent)
    {
        var rect = child as RectTransform;
        var position = rect?.PositionWithin(parent.Rect) ?? child.LocalPosition;
        var turn = Matrix4x4.CreateFromQuaternion(child.LocalRotation);
        var scale = child.LocalScale;
        // The rotated, scaled axes form the rows and the position the translation. Vectors
        // multiply from the left, so the child's matrix comes before its parent's.
        var toParent = new Matrix3x2(
            turn.M11 * scale.X, turn.M12 * scale.X, turn.M21 * scale.Y, turn.M22 * scale.Y, position.X, position.Y);
        return parent with { ToScreen = toParent * parent.ToScreen, Rect = rect?.RectWithin(parent.Rect) ?? default };
    }

    private void Visit(Transform transform, Placement placement)
    {
        // Modifiers run in a pass of their own, so a graphic gets their effect even if it precedes
        // them among the components.
        var components = transform.SceneObject.Components;
        foreach (var component in components)
        {
            if (component is Behaviour { IsActiveAndEnabled: true } and IPlacementModifier modifier)
            {
                placement = modifier.Modify(placement);
            }
        }

        foreach (var component in components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic && !placement.IsClippedAway)
            {
                _placed.Add(new PlacedGraphic(graphic, placement));
            }
        }

        // Children are visited even when this object is clipped away; each is tested by its own
        // placement.
        foreach (var child in transform.ChildList)
        {
            if (child.SceneObject.ActiveSelf)
            {
                Visit(child, PlaceChild(child, placement));
            }
        }
    }
}
