using System.Numerics;

namespace Engine.Fluid;

/// <summary>
/// Keeps particles out of walls. A particle is judged by the side that it came from, in the wall's own moving frame, so
/// neither its speed nor the wall's can carry it through.
/// </summary>
internal sealed class WallCollisions(ParticleGrid grid, ContactList contacts)
{
    // Seals the joints between the stretches of a chain against rounding.
    private const float Skin = 0.01f;

    // Being pushed out of an overlap may move a particle any distance, but throws it no faster than this.
    private const float MaxBounce = 0.02f;

    // The share of its sliding that liquid loses in a substep on a wall with a friction of 1.
    private const float FullDrag = 0.1f;

    private enum Pass
    {
        Moving,
        Standing,
        Seal,
        Triggers,
    }

    /// <summary>Corrects the places and velocities in <paramref name="next"/>.</summary>
    public void Resolve(Particles now, Particles next, ReadOnlySpan<Wall> walls, int substep)
    {
        var fastest = 0f;
        foreach (ref readonly var wall in walls)
        {
            fastest = wall.IsMoving ? MathF.Max(fastest, wall.Travel / Simulation.Substeps) : fastest;
        }

        // Standing walls have the last word: what a pin squeezes against a wall must not be pressed through it.
        var reach = Simulation.MaxSpeed + (2 * Simulation.Radius) + fastest;
        for (var pass = Pass.Moving; pass <= Pass.Triggers; pass++)
        {
            foreach (ref readonly var wall in walls)
            {
                if (TakesPart(wall, pass))
                {
                    Sweep(now, next, wall.Part(substep, Simulation.Substeps), reach, pass);
                }
            }
        }
    }

    private static bool TakesPart(in Wall wall, Pass pass) => wall switch
    {
        { IsTrigger: true } => pass == Pass.Triggers,
        { IsMoving: true } => pass == Pass.Moving,
        _ => pass is Pass.Standing or Pass.Seal,
    };

    /// <summary>One wall's push can cross another in a corner; such a particle stays where it was.</summary>
    private static void Seal(Particles now, Particles next, in Slab slab, int i)
    {
        var from = slab.ToLocal(now.Position(i));
        if (slab.Blocks(from, slab.ToLocal(next.Position(i)), Skin) && slab.DistanceToCore(from, out _) > Skin / 2)
        {
            (next.X[i], next.Y[i]) = (now.X[i], now.Y[i]);
            next.SetVelocity(i, Vector2.Zero);
        }
    }

    private void Sweep(Particles now, Particles next, in Wall wall, float reach, Pass pass)
    {
        var (min, max) = wall.To.Bounds(reach);
        for (int row = grid.RowAt(min.Y), lastRow = grid.RowAt(max.Y); row <= lastRow; row++)
        {
            for (var (i, end) = grid.Between(row, min.X, max.X); i < end; i++)
            {
                switch (pass)
                {
                    case Pass.Seal:
                        Seal(now, next, wall.To, i);
                        break;
                    case Pass.Triggers:
                        var distance = wall.To.DistanceToCore(wall.To.ToLocal(next.Position(i)), out _);
                        contacts.Note(now.Id[i], wall.Collider, distance - wall.To.Radius - Simulation.Radius);
                        break;
                    default:
                        Collide(now, next, wall, i);
                        break;
                }
            }
        }
    }

    private void Collide(Particles now, Particles next, in Wall wall, int i)
    {
        var (from, to) = (wall.From.ToLocal(now.Position(i)), wall.To.ToLocal(next.Position(i)));
        var distance = wall.To.DistanceToCore(to, out var normal);
        var distanceBefore = wall.To.DistanceToCore(from, out var normalBefore);
        if (distance <= 0 || Vector2.Dot(normal, normalBefore) <= 0)
        {
            (distance, normal) = (distanceBefore + Vector2.Dot(to - from, normalBefore), normalBefore);
        }

        var gap = distance - wall.To.Radius - Simulation.Radius;
        contacts.Note(now.Id[i], wall.Collider, gap);
        if (gap >= 0)
        {
            return;
        }

        normal = wall.To.Turn(normal);
        var wallVelocity = wall.To.FromLocal(from) - wall.From.FromLocal(from);
        var velocity = next.Velocity(i) - wallVelocity;
        var rising = Vector2.Dot(velocity, normal);
        var sliding = velocity - (normal * rising);
        var stop = Math.Clamp(MaxBounce - rising, 0, -gap);

        // Liquid is dragged by its speed, so none stays on a slope; a grain by how hard it presses, so it may.
        var rub = sliding * (now.Grain[i] > 0
            ? MathF.Min(1, GrainForces.WallFriction * stop / (sliding.Length() + Simulation.Tiny))
            : wall.Friction * FullDrag);
        var position = next.Position(i) - (normal * gap) - rub;
        (next.X[i], next.Y[i]) = (position.X, position.Y);
        next.SetVelocity(i, next.Velocity(i) + (normal * stop) - rub);
    }
}
