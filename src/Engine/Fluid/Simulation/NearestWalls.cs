namespace Engine.Fluid;

/// <summary>
/// Where each particle's nearest wall is. Only the nearest counts, so that no bump is felt where two join.
/// </summary>
internal sealed class NearestWalls(int capacity, ParticleGrid grid)
{
    /// <summary>1 for a particle that touches the wall, falling to 0 at a gap of one spacing.</summary>
    public float[] Closeness { get; } = Particles.Column<float>(capacity);

    public float[] NormalX { get; } = Particles.Column<float>(capacity);

    public float[] NormalY { get; } = Particles.Column<float>(capacity);

    public void Find(Particles sorted, ReadOnlySpan<Wall> walls, int substep)
    {
        Array.Clear(Closeness, 0, sorted.Count);
        foreach (ref readonly var wall in walls)
        {
            if (!wall.IsTrigger)
            {
                Measure(sorted, wall.Part(substep, Simulation.Substeps).From);
            }
        }
    }

    private void Measure(Particles sorted, in Slab slab)
    {
        var (min, max) = slab.Bounds(margin: Simulation.Radius + 1);
        for (int row = grid.RowAt(min.Y), lastRow = grid.RowAt(max.Y); row <= lastRow; row++)
        {
            for (var (i, end) = grid.Between(row, min.X, max.X); i < end; i++)
            {
                var distance = slab.DistanceToCore(slab.ToLocal(sorted.Position(i)), out var normal);
                var closeness = 1 - (distance - slab.Radius - Simulation.Radius);
                if (closeness > Closeness[i])
                {
                    normal = slab.Turn(normal);
                    (Closeness[i], NormalX[i], NormalY[i]) = (MathF.Min(closeness, 1), normal.X, normal.Y);
                }
            }
        }
    }
}
