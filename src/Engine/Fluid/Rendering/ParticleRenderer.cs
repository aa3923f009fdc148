namespace Engine.Fluid;

/// <summary>
/// Offers the particles of the emitter on its object to a <see cref="FluidRenderer"/>, while it is enabled.
/// </summary>
public sealed class ParticleRenderer : Behaviour
{
    /// <summary>Above 1 the liquid is drawn plumper and smoother than it is.</summary>
    [Serialized]
    public float RadiusScale { get; set; } = 1;
}
