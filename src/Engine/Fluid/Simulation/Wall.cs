namespace Engine.Fluid;

/// <summary>A slab of a collider, where it is at the start and at the end of some time.</summary>
internal readonly record struct Wall(Slab From, Slab To, int Collider, float Friction, bool IsTrigger)
{
    public bool IsMoving { get; } = From != To;

    public float Travel => To.TravelFrom(From);

    /// <summary>Its way during one of several equal parts of that time.</summary>
    public Wall Part(int part, int parts) => IsMoving
        ? this with { From = To.ComingFrom(From, (float)part / parts), To = To.ComingFrom(From, (part + 1f) / parts) }
        : this;
}
