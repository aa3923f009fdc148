namespace Engine.Fluid;

public enum EmitterShape
{
    /// <summary>A nozzle: rows of particles leave along the object's down axis, at the emitter's speed.</summary>
    Stream,

    /// <summary>All particles appear at rest within one step, stacked upwards from the object's origin.</summary>
    Pool,
}
