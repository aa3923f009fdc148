using System.Numerics;

namespace Engine.Fluid;

/// <summary>
/// A wall along a line of points, with round ends and joints. It holds particles on both of its sides.
/// </summary>
public sealed class FluidChainCollider : FluidCollider, IDeserialized
{
    /// <summary>The middle line of the wall, in its object's space.</summary>
    [Serialized]
    public Vector2[] Points { get; set; } = [];

    /// <summary>Even a wall of no thickness is tight.</summary>
    [Serialized]
    public float Thickness { get; set; }

    /// <summary>Joins the last point to the first.</summary>
    [Serialized]
    public bool IsLoop { get; set; }

    void IDeserialized.OnAfterDeserialize()
    {
        if (Points.Length < 2 || Thickness < 0)
        {
            throw new FormatException("a chain needs two points or more, and a thickness of 0 or more");
        }
    }

    internal override void AddSlabs(List<Slab> slabs, Matrix3x2 placement)
    {
        var radius = Thickness / 2 * PlaneTransform.ScaleOf(placement);
        for (var i = 0; i < Points.Length - (IsLoop ? 0 : 1); i++)
        {
            var (from, to) = (Points[i], Points[(i + 1) % Points.Length]);
            slabs.Add(Slab.Between(Vector2.Transform(from, placement), Vector2.Transform(to, placement), radius));
        }
    }
}
