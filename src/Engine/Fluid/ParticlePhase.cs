namespace Engine.Fluid;

/// <summary>What a particle behaves as: the values of <see cref="FluidSolver.Phases"/>.</summary>
public enum ParticlePhase
{
    Liquid,
    Grain,
}
