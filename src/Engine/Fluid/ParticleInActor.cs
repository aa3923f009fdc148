namespace Engine.Fluid;

/// <summary>The emitter that owns a slot of the solver, and the slot's index within that emitter.</summary>
public readonly record struct ParticleInActor(FluidEmitter Actor, int IndexInActor);
