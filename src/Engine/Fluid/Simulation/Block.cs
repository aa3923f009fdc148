namespace Engine.Fluid;

/// <summary>
/// As many particles of one grid row as a vector holds, and the three runs of particles that may be their neighbours.
/// The last block of a row spills into the next row, whose own blocks then overwrite what was worked out there.
/// </summary>
internal readonly record struct Block(int First, Run Below, Run Beside, Run Above)
{
    public const int Runs = 3;

    public Run this[int run] => run == 0 ? Below : run == 1 ? Beside : Above;
}
