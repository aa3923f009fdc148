using System.Numerics;
using Floats = System.Numerics.Vector<float>;

namespace Engine.Fluid;

/// <summary>
/// Pressure, cohesion and viscosity, by smoothed particles. A pair's closeness falls from 1 to 0 over
/// <see cref="Range"/>, density is the sum of its squares, and the push is that sum's gradient, so it adds no energy.
/// </summary>
internal sealed class LiquidForces(int capacity, NearestWalls walls)
{
    public const float Range = 2;

    // What a particle measures, itself included, in a honeycomb that gives each particle an area of 1.
    private const float RestDensity = 2.313f;

    // What a wall that it touches stands in for. Without this, particles would crowd along walls.
    private const float WallDensity = 0.44f;

    // As stiff as a substep bears: sound crosses about one particle in it. Squeezed liquid is stiffer still and would
    // start to boil, hence the ceiling, which the weight of some 180 particles reaches.
    private const float Stiffness = 0.4f;
    private const float MaxPressure = 0.15f;

    // Pressure alone would let two particles that cohere fall into one place.
    private const float CoreCloseness = 0.55f;
    private const float CoreStiffness = 0.2f;

    private readonly float[] _pressure = Particles.Column<float>(capacity);

    /// <summary>Writes the velocities that the forces leave to <paramref name="next"/>.</summary>
    public void Apply(Particles now, Particles next, ReadOnlySpan<Block> blocks, float cohesion, float viscosity)
    {
        foreach (ref readonly var block in blocks)
        {
            MeasurePressure(now, block, cohesion);
        }

        foreach (ref readonly var block in blocks)
        {
            Accelerate(now, next, block, viscosity);
        }
    }

    private void MeasurePressure(Particles now, in Block block, float cohesion)
    {
        var (xs, ys) = (now.X, now.Y);
        var (x, y) = (new Floats(xs, block.First), new Floats(ys, block.First));
        var toWall = new Floats(walls.Closeness, block.First);
        var density = toWall * toWall * WallDensity;
        for (var run = 0; run < Block.Runs; run++)
        {
            // A run is checked against its arrays once, not at each neighbour.
            var (first, end) = block[run];
            var xr = xs.AsSpan(first, end - first);
            var yr = ys.AsSpan(first, xr.Length);
            for (var j = 0; j < xr.Length; j++)
            {
                var dx = x - new Floats(xr[j]);
                var dy = y - new Floats(yr[j]);
                var closeness = Closeness(Vector.SquareRoot(SquaredLength(dx, dy, Floats.Zero)));
                density = Vector.FusedMultiplyAdd(closeness, closeness, density);
            }
        }

        var least = (new Floats(now.Grain, block.First) - Floats.One) * cohesion;
        var pressure = (density - new Floats(RestDensity)) * Stiffness;
        Vector.ClampNative(pressure, least, new Floats(MaxPressure)).CopyTo(_pressure, block.First);
    }

    private void Accelerate(Particles now, Particles next, in Block block, float viscosity)
    {
        var (xs, ys, vxs, vys, pressures) = (now.X, now.Y, now.VelocityX, now.VelocityY, _pressure);
        var (x, y) = (new Floats(xs, block.First), new Floats(ys, block.First));
        var (vx, vy) = (new Floats(vxs, block.First), new Floats(vys, block.First));
        var pressure = new Floats(pressures, block.First);
        var offWall = pressure * new Floats(walls.Closeness, block.First) * (2 * WallDensity);
        var (ax, ay) = (offWall * new Floats(walls.NormalX, block.First), offWall * new Floats(walls.NormalY, block.First));
        for (var run = 0; run < Block.Runs; run++)
        {
            var (first, end) = block[run];
            var xr = xs.AsSpan(first, end - first);
            var yr = ys.AsSpan(first, xr.Length);
            var vxr = vxs.AsSpan(first, xr.Length);
            var vyr = vys.AsSpan(first, xr.Length);
            var pr = pressures.AsSpan(first, xr.Length);
            for (var j = 0; j < xr.Length; j++)
            {
                var dx = x - new Floats(xr[j]);
                var dy = y - new Floats(yr[j]);
                var distance = Vector.SquareRoot(SquaredLength(dx, dy, new Floats(Simulation.Tiny)));
                var inverse = Floats.One / distance;
                var closeness = Closeness(distance);
                var parting = Vector.FusedMultiplyAdd(vx - new Floats(vxr[j]), dx, (vy - new Floats(vyr[j])) * dy) * inverse;
                var core = Vector.MaxNative(closeness - new Floats(CoreCloseness), Floats.Zero) * CoreStiffness;
                var squeeze = Vector.FusedMultiplyAdd(parting, new Floats(-viscosity), pressure + new Floats(pr[j]));
                var push = Vector.FusedMultiplyAdd(squeeze, closeness, core) * inverse;
                ax = Vector.FusedMultiplyAdd(push, dx, ax);
                ay = Vector.FusedMultiplyAdd(push, dy, ay);
            }
        }

        (vx + ax).CopyTo(next.VelocityX, block.First);
        (vy + ay).CopyTo(next.VelocityY, block.First);
    }

    private static Floats SquaredLength(Floats dx, Floats dy, Floats plus) =>
        Vector.FusedMultiplyAdd(dx, dx, Vector.FusedMultiplyAdd(dy, dy, plus));

    private static Floats Closeness(Floats distance) =>
        Vector.MaxNative(Vector.FusedMultiplyAdd(distance, new Floats(-1 / Range), Floats.One), Floats.Zero);
}
