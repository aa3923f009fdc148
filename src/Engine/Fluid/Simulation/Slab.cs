using System.Numerics;

namespace Engine.Fluid;

/// <summary>
/// The one shape that colliders are made of: a box, its core, padded all round by <paramref name="Radius"/>. With no
/// height it is a stretch of wall, and with no size at all a circle. The axis is the direction of its width.
/// </summary>
internal readonly record struct Slab(Vector2 Center, Vector2 Axis, Vector2 HalfSize, float Radius)
{
    private Vector2 Across => new(-Axis.Y, Axis.X);

    public static Slab Between(Vector2 from, Vector2 to, float radius) =>
        new((from + to) / 2, Direction(to - from), new Vector2(Vector2.Distance(from, to) / 2, 0), radius);

    /// <summary>The vector at a length of 1; any direction will do for one that has none.</summary>
    public static Vector2 Direction(Vector2 vector) =>
        vector.LengthSquared() > Simulation.Tiny ? Vector2.Normalize(vector) : Vector2.UnitX;

    public (Vector2 Min, Vector2 Max) Bounds(float margin)
    {
        var extent = (Vector2.Abs(Axis) * HalfSize.X) + (Vector2.Abs(Across) * HalfSize.Y) + new Vector2(Radius + margin);
        return (Center - extent, Center + extent);
    }

    /// <summary>This shape, on its way from where <paramref name="start"/> is.</summary>
    public Slab ComingFrom(in Slab start, float share) => this with
    {
        Center = Vector2.Lerp(start.Center, Center, share),
        Axis = Direction(Vector2.Lerp(start.Axis, Axis, share)),
    };

    /// <summary>No point of it is further than this from where it is in <paramref name="other"/>.</summary>
    public float TravelFrom(in Slab other) =>
        Vector2.Distance(Center, other.Center) + (Vector2.Distance(Axis, other.Axis) * HalfSize.Length());

    public Vector2 ToLocal(Vector2 point) => new(Vector2.Dot(point - Center, Axis), Vector2.Dot(point - Center, Across));

    public Vector2 FromLocal(Vector2 point) => Center + Turn(point);

    public Vector2 Turn(Vector2 direction) => (Axis * direction.X) + (Across * direction.Y);

    /// <summary>How far a local point is outside the core (negative inside it), and the shortest way out.</summary>
    public float DistanceToCore(Vector2 point, out Vector2 normal)
    {
        var outside = point - Vector2.ClampNative(point, -HalfSize, HalfSize);
        var distance = outside.Length();
        if (distance > 0)
        {
            normal = outside / distance;
            return distance;
        }

        var depth = HalfSize - Vector2.Abs(point);
        normal = depth.X < depth.Y ? new(MathF.CopySign(1, point.X), 0) : new(0, MathF.CopySign(1, point.Y));
        return -MathF.Min(depth.X, depth.Y);
    }

    /// <summary>
    /// Whether the straight way between two local points comes within <paramref name="skin"/> of the core.
    /// </summary>
    public bool Blocks(Vector2 from, Vector2 to, float skin)
    {
        var (middle, half, size) = ((from + to) / 2, (to - from) / 2, HalfSize + new Vector2(skin));
        var reach = Vector2.Abs(half);
        return MathF.Abs(middle.X) <= size.X + reach.X
            && MathF.Abs(middle.Y) <= size.Y + reach.Y
            && MathF.Abs((middle.X * half.Y) - (middle.Y * half.X)) <= (size.X * reach.Y) + (size.Y * reach.X);
    }
}
