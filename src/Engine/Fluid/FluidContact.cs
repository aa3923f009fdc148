namespace Engine.Fluid;

/// <summary>A particle that touched a collider during a step, or all but did.</summary>
/// <param name="BodyA">An index into <see cref="FluidSolver.Simplices"/>.</param>
/// <param name="BodyB">An index into <see cref="FluidSolver.ColliderHandles"/>.</param>
/// <param name="Distance">The least gap between their surfaces, in the solver's units; negative for an overlap.</param>
public readonly record struct FluidContact(int BodyA, int BodyB, float Distance);
