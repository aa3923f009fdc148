using System.Numerics;
using Floats = System.Numerics.Vector<float>;

namespace Engine.Fluid;

/// <summary>
/// Moves particles through one step, in a few explicit substeps. Lengths are in particle spacings and times in
/// substeps, so that one set of constants serves every scale.
/// </summary>
internal sealed class Simulation
{
    public const int Substeps = 5;
    public const float Radius = 0.5f;
    public const float MaxSpeed = 1;

    /// <summary>Added to what may be zero before dividing by it.</summary>
    public const float Tiny = 1e-12f;

    // Viscosity hardly calms a body that sways as a whole. This drag does, and is too small a share of gravity to be
    // seen in a pour.
    private const float Drag = 0.01f;
    private const float MaxDrag = 0.05f;

    // Friction only slows grains that slide. A heap stands because a grain that is slower than this many substeps of
    // gravity would make it is left in its place.
    private const float Creep = 8;

    private const float StrayMargin = 100;

    private readonly Particles _sorted;
    private readonly ParticleGrid _grid;
    private readonly NearestWalls _nearestWalls;
    private readonly LiquidForces _liquid;
    private readonly WallCollisions _collisions;

    public Simulation(int capacity)
    {
        Capacity = capacity;
        (Particles, _sorted) = (new Particles(capacity), new Particles(capacity));
        (_grid, Contacts) = (new ParticleGrid(capacity), new ContactList(capacity));
        _nearestWalls = new NearestWalls(capacity, _grid);
        _liquid = new LiquidForces(capacity, _nearestWalls);
        _collisions = new WallCollisions(_grid, Contacts);
    }

    public int Capacity { get; }

    /// <summary>Filled before a step and read after it, when they are in another order.</summary>
    public Particles Particles { get; }

    public ContactList Contacts { get; }

    public void Step(ReadOnlySpan<Wall> walls, Vector2 gravity, float cohesion, float viscosity)
    {
        if (Particles.Count == 0)
        {
            return;
        }

        var hasGrains = Particles.Grain.AsSpan(0, Particles.Count).Contains(1);
        CoverParticles(walls);
        for (var substep = 0; substep < Substeps; substep++)
        {
            _grid.Sort(Particles, _sorted);
            _nearestWalls.Find(_sorted, walls, substep);
            _liquid.Apply(_sorted, Particles, _grid.Blocks, cohesion, viscosity);
            if (hasGrains)
            {
                GrainForces.Apply(_sorted, Particles, _grid.Blocks);
            }

            Move(_sorted, Particles, gravity);
            _collisions.Resolve(_sorted, Particles, walls, substep);
        }
    }

    private static void Move(Particles now, Particles next, Vector2 gravity)
    {
        var (creep, maxDrag) = (new Floats(Creep * gravity.Length()), new Floats(MaxDrag * gravity.Length()));
        for (var i = 0; i < now.Count; i += Floats.Count)
        {
            var vx = new Floats(next.VelocityX, i) + new Floats(gravity.X);
            var vy = new Floats(next.VelocityY, i) + new Floats(gravity.Y);
            var speed = Vector.SquareRoot((vx * vx) + (vy * vy));
            var slowed = speed - Vector.MinNative(speed * Drag, maxDrag);
            var limit = Vector.MinNative(slowed, new Floats(MaxSpeed)) / (speed + new Floats(Tiny));
            var isHeld = Vector.LessThan(speed, creep * new Floats(now.Grain, i));
            var time = Vector.ConditionalSelect(isHeld, Floats.Zero, limit);
            (vx * limit).CopyTo(next.VelocityX, i);
            (vy * limit).CopyTo(next.VelocityY, i);
            (new Floats(now.X, i) + (vx * time)).CopyTo(next.X, i);
            (new Floats(now.Y, i) + (vy * time)).CopyTo(next.Y, i);
        }

        Array.Copy(now.Grain, next.Grain, now.Count);
        Array.Copy(now.Id, next.Id, now.Count);
    }

    /// <summary>
    /// Spends the grid where the particles are, but not on those that have fallen away from every wall.
    /// </summary>
    private void CoverParticles(ReadOnlySpan<Wall> walls)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (wallMin, wallMax) = (min, max);
        for (var i = 0; i < Particles.Count; i++)
        {
            (min, max) = (Vector2.MinNative(min, Particles.Position(i)), Vector2.MaxNative(max, Particles.Position(i)));
        }

        foreach (ref readonly var wall in walls)
        {
            var around = wall.To.Bounds(StrayMargin);
            (wallMin, wallMax) = (Vector2.Min(wallMin, around.Min), Vector2.Max(wallMax, around.Max));
        }

        (min, max) = walls.IsEmpty ? (min, max) : (Vector2.Max(min, wallMin), Vector2.Min(max, wallMax));
        _grid.Cover(min, max);
    }
}
