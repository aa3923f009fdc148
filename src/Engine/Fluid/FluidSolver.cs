using System.Numerics;

namespace Engine.Fluid;

/// <summary>
/// Simulates the particles of the emitters below it against every enabled collider (docs/fluid.md). It works in its own
/// object's space, so moving or scaling a whole level changes nothing. The same input gives the same result.
/// </summary>
/// <remarks>A particle's solver index is its slot in the lists here. An emitter keeps its slots, used or not.</remarks>
public sealed partial class FluidSolver : Behaviour, IDeserialized
{
    private readonly List<FluidEmitter> _emitters = [];
    private Vector2[] _positions = [];
    private Vector2[] _velocities = [];
    private Vector4[] _userData = [];
    private ParticlePhase[] _phases = [];
    private Color[] _colors = [];
    private ParticleInActor[] _particleToActor = [];
    private bool[] _isActive = [];

    /// <summary>Raised after each step that had contacts.</summary>
    public event CollisionCallback? OnCollision;

    public event SolverCallback? OnEndStep;

    /// <summary>How far apart particles rest: each takes up the square of this.</summary>
    [Serialized]
    public float Spacing { get; set; } = 7;

    [Serialized]
    public Vector2 Gravity { get; set; } = new(0, -1200);

    /// <summary>From 0, livelier than water, to 1, syrup.</summary>
    [Serialized]
    public float Viscosity { get; set; } = 0.3f;

    /// <summary>How much liquid holds together in drops and strands, from 0 to 1.</summary>
    [Serialized]
    public float Cohesion { get; set; } = 0.3f;

    public Span<Vector2> Positions => _positions;

    public Span<Vector2> Velocities => _velocities;

    /// <summary>Four numbers a slot for the game's own use. The solver never changes them.</summary>
    public Span<Vector4> UserData => _userData;

    public Span<ParticlePhase> Phases => _phases;

    public Span<Color> Colors => _colors;

    public ReadOnlySpan<ParticleInActor> ParticleToActor => _particleToActor;

    /// <summary>Whether the slot holds a particle that was emitted and has not been removed.</summary>
    public bool IsActive(int solverIndex) => _isActive[solverIndex];

    void IDeserialized.OnAfterDeserialize()
    {
        if (Spacing <= 0 || Viscosity is < 0 or > 1 || Cohesion is < 0 or > 1)
        {
            throw new FormatException("a solver needs a spacing above 0, and a viscosity and a cohesion from 0 to 1");
        }
    }

    /// <summary>Gives the emitter its slots, and returns the first.</summary>
    internal int Add(FluidEmitter emitter)
    {
        var (first, count) = (_positions.Length, _positions.Length + emitter.Capacity);
        Array.Resize(ref _positions, count);
        Array.Resize(ref _velocities, count);
        Array.Resize(ref _userData, count);
        Array.Resize(ref _phases, count);
        Array.Resize(ref _colors, count);
        Array.Resize(ref _particleToActor, count);
        Array.Resize(ref _isActive, count);
        for (var slot = first; slot < count; slot++)
        {
            (_phases[slot], _colors[slot]) = (emitter.Phase, emitter.Color);
            _particleToActor[slot] = new ParticleInActor(emitter, slot - first);
        }

        _emitters.Add(emitter);
        return first;
    }

    internal void SetActive(int solverIndex, bool isActive) => _isActive[solverIndex] = isActive;
}
