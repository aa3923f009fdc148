using System.Numerics;

namespace Engine.Fluid;

internal static class PlaneTransform
{
    /// <summary>
    /// From one object's plane to another's. It goes by their nearest shared parent, so that nothing above that (the
    /// canvas's scale, say) can change the result, not even by rounding.
    /// </summary>
    public static Matrix3x2 Between(Transform from, Transform to)
    {
        var (up, down) = (Matrix3x2.Identity, Matrix3x2.Identity);
        Transform? a = from, b = to;
        for (var deeper = Depth(from) - Depth(to); a != b;)
        {
            if (deeper > 0)
            {
                (up, a, deeper) = (up * Flatten(a!.LocalToParent), a.Parent, deeper - 1);
            }
            else
            {
                (down, b, deeper) = (down * Flatten(b!.LocalToParent), b.Parent, deeper + 1);
            }
        }

        return Matrix3x2.Invert(down, out var inverse) ? up * inverse : default;
    }

    public static Matrix3x2 Flatten(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>What it does to a length, on average over the directions.</summary>
    public static float ScaleOf(Matrix3x2 mapping) => MathF.Sqrt(MathF.Abs(mapping.GetDeterminant()));

    private static int Depth(Transform? transform) => transform is null ? 0 : 1 + Depth(transform.Parent);
}
