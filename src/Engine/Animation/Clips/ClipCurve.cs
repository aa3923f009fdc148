/*
 * Sets one animated property on an object that is found by its path from the player. Apply
 * evaluates the inherited curve and lets a switch choose what takes the value: the transform, a
 * UIGroup or a Graphic. If the target has no component for the property, nothing changes.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Animation;

/// <summary>A curve that moves one property of one object.</summary>
public sealed class ClipCurve : AnimationCurve
{
    /// <summary>
    /// The object, seen from the one that plays the clip. A curve whose object is missing does nothing.
    /// </summary>
    public string Path { get; set; } = ".";

    public ClipProperty Property { get; set; }

    internal void Apply(Transform player, float time)
    {
        if (player.Find(Path) is not { } target)
        {
            return;
        }

        var value = Evaluate(time);
        switch (Property)
        {
            // This case must stay before the next, which would also match a RectTransform and move
            // its LocalPosition instead.
            case ClipProperty.X or ClipProperty.Y when target is RectTransform rect:
                // The difference is the index of the element, 0 for X and 1 for Y, so the two must
                // stay adjacent in the enum. ScaleX and ScaleY rely on the same.
                rect.AnchoredPosition = rect.AnchoredPosition.WithElement(Property - ClipProperty.X, value);
                break;
            case ClipProperty.X or ClipProperty.Y:
                target.LocalPosition = target.LocalPosition.WithElement(Property - ClipProperty.X, value);
                break;
            case ClipProperty.Rotation:
                // The other two angles are set to 0, not kept.
                target.LocalEulerAngles = new Vector3(0, 0, value);
                break;
            case ClipProperty.Scale:
                target.LocalScale = target.LocalScale with { X = value, Y = value };
                break;
            case ClipProperty.ScaleX or ClipProperty.ScaleY:
                target.LocalScale = target.LocalScale.WithElement(Property - ClipProperty.ScaleX, value);
                break;
            // A group takes the opacity first. Without one, Alpha falls through to the Graphic
            // below.
            case ClipProperty.Alpha when target.GetComponent<UIGroup>() is { } group:
                group.Alpha = value;
                break;
            // Takes what is left, which is the colour channels and an Alpha that found no group.
            case var channel when target.GetComponent<Graphic>() is { } graphic:
                graphic.Color = With(graphic.Color, channel, value);
                break;
        }
    }

    private static Color With(Color color, ClipProperty channel, float value) => channel switch
    {
        ClipProperty.Red => color with { R = value },
        ClipProperty.Green => color with { G = value },
        ClipProperty.Blue => color with { B = value },
        _ => color with { A = value },
    };
}
