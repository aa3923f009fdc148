namespace Engine.Fluid;

/// <summary>The particles from <paramref name="Start"/> up to, but without, <paramref name="End"/>.</summary>
internal readonly record struct Run(int Start, int End)
{
    public int Length => End - Start;
}
