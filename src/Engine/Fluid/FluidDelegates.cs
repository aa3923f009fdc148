namespace Engine.Fluid;

public delegate void SolverCallback(FluidSolver solver);

public delegate void CollisionCallback(FluidSolver solver, FluidContacts contacts);

/// <summary>The index is the particle's within the emitter.</summary>
public delegate void EmitterParticleCallback(FluidEmitter emitter, int particleIndex);
