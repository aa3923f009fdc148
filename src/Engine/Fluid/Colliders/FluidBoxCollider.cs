using System.Numerics;

namespace Engine.Fluid;

/// <summary>Fills the rectangle of its object's rectangular transform.</summary>
public sealed class FluidBoxCollider : FluidCollider
{
    /// <summary>Rounds the corners; half the height or more makes a capsule.</summary>
    [Serialized]
    public float CornerRadius { get; set; }

    internal override bool NeedsRect => true;

    internal override void AddSlabs(List<Slab> slabs, Matrix3x2 placement)
    {
        var rect = ((RectTransform)Transform).Rect;
        var width = Vector2.TransformNormal(new Vector2(rect.Width, 0), placement);
        var height = Vector2.TransformNormal(new Vector2(0, rect.Height), placement);
        var half = new Vector2(width.Length(), height.Length()) / 2;
        var radius = Math.Clamp(CornerRadius * PlaneTransform.ScaleOf(placement), 0, MathF.Min(half.X, half.Y));
        var center = Vector2.Transform(rect.Center, placement);
        slabs.Add(new Slab(center, Slab.Direction(width), half - new Vector2(radius), radius));
    }
}
