using System.Numerics;
using Floats = System.Numerics.Vector<float>;

namespace Engine.Fluid;

/// <summary>What grains have over liquid: they are hard, and rub on each other, so they heap up.</summary>
internal static class GrainForces
{
    public const float WallFriction = 0.4f;

    // A little wider than pressure keeps particles, so that it is the contacts that bear a heap.
    private const float Diameter = 1.12f;
    private const float Stiffness = 0.3f;
    private const float Damping = 0.1f;
    private const float Friction = 0.8f;

    // The share of a pair's sliding that one substep may take away; more would overshoot among six neighbours.
    private const float Grip = 0.2f;

    /// <summary>Adds to the velocities in <paramref name="next"/>.</summary>
    public static void Apply(Particles now, Particles next, ReadOnlySpan<Block> blocks)
    {
        for (var i = 0; i < blocks.Length; i++)
        {
            var end = i + 1 < blocks.Length ? blocks[i + 1].First : now.Count;
            Accelerate(now, next, blocks[i], end - blocks[i].First);
        }
    }

    private static void Accelerate(Particles now, Particles next, in Block block, int count)
    {
        var (x, y) = (new Floats(now.X, block.First), new Floats(now.Y, block.First));
        var (vx, vy) = (new Floats(now.VelocityX, block.First), new Floats(now.VelocityY, block.First));
        var (ax, ay) = (Floats.Zero, Floats.Zero);
        for (var run = 0; run < Block.Runs; run++)
        {
            for (var (j, end) = block[run]; j < end; j++)
            {
                var (dx, dy) = (x - new Floats(now.X[j]), y - new Floats(now.Y[j]));
                var distance = Vector.SquareRoot((dx * dx) + (dy * dy) + new Floats(Simulation.Tiny));
                var (nx, ny) = (dx / distance, dy / distance);
                var (dvx, dvy) = (vx - new Floats(now.VelocityX[j]), vy - new Floats(now.VelocityY[j]));
                var overlap = Vector.MaxNative(new Floats(Diameter) - distance, Floats.Zero) * now.Grain[j];
                var spring = overlap * Stiffness;
                var push = spring - Vector.ClampNative(((dvx * nx) + (dvy * ny)) * Damping, -spring, spring);
                var rub = Vector.ClampNative(((dvy * nx) - (dvx * ny)) * Grip, -push * Friction, push * Friction);
                ax += (push * nx) + (rub * ny);
                ay += (push * ny) - (rub * nx);
            }
        }

        // These add, so what spills over the block's end must be nothing.
        var isOwn = Vector.LessThan(Floats.Indices, new Floats(count));
        var weight = Vector.ConditionalSelect(isOwn, new Floats(now.Grain, block.First), Floats.Zero);
        (new Floats(next.VelocityX, block.First) + (ax * weight)).CopyTo(next.VelocityX, block.First);
        (new Floats(next.VelocityY, block.First) + (ay * weight)).CopyTo(next.VelocityY, block.First);
    }
}
