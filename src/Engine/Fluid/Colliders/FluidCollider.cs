using System.Numerics;

namespace Engine.Fluid;

/// <summary>
/// A shape that particles meet while it is enabled. It follows its transform, and pushes what is in its way.
/// </summary>
public abstract class FluidCollider : Behaviour
{
    private static readonly AppLocal<List<FluidCollider>> Enlisted = new(() => []);

    /// <summary>A trigger reports contacts and lets the particles pass.</summary>
    [Serialized]
    public bool IsTrigger { get; set; }

    /// <summary>How much it drags on liquid that slides along it, from 0 to 1.</summary>
    [Serialized]
    public float Friction
    {
        get;
        set => field = value is >= 0 and <= 1 ? value : throw new ArgumentException("a friction is from 0 to 1");
    } = 0.3f;

    /// <summary>The enabled colliders, in the order in which they were enabled.</summary>
    internal static List<FluidCollider> World => Enlisted.Value;

    /// <summary>Adds its shape, as <paramref name="placement"/> maps it from its object's space.</summary>
    internal abstract void AddSlabs(List<Slab> slabs, Matrix3x2 placement);

    protected override void OnEnable() => World.Add(this);

    protected override void OnDisable() => World.Remove(this);
}
