using System.Numerics;

namespace Engine.Fluid;

/// <summary>
/// Owns some particles of the solver on or above its object. While its <see cref="Speed"/> is above 0 it emits those
/// that are not active, removed ones included.
/// </summary>
public sealed class FluidEmitter : Behaviour, IDeserialized
{
    // Particles in exact columns would balance on each other, and fall as a comb.
    private const float Scatter = 0.1f;

    private Slots? _slots;
    private float _streamed;

    /// <summary>Raised for each particle, once it counts as active.</summary>
    public event EmitterParticleCallback? OnEmitParticle;

    /// <summary>The most particles that can be active. Fixed once the emitter is in use.</summary>
    [Serialized]
    public int Capacity { get; set; } = 500;

    [Serialized]
    public EmitterShape Shape { get; set; }

    /// <summary>The width of a row of particles, in the solver's units.</summary>
    [Serialized]
    public float Width { get; set; } = 42;

    /// <summary>How fast a stream leaves, in the solver's units a second. 0 stops either shape.</summary>
    [Serialized]
    public float Speed { get; set; } = 300;

    [Serialized]
    public ParticlePhase Phase { get; set; }

    [Serialized]
    public Color Color { get; set; } = Color.White;

    public int ActiveParticleCount { get; private set; }

    public FluidSolver Solver => Own.Solver;

    /// <summary>The solver index of each of its particles, active or not.</summary>
    public ReadOnlySpan<int> SolverIndices => Own.Indices;

    /// <summary>
    /// The seconds that each particle has left: no end, unless set. At 0 it is removed as the step ends.
    /// </summary>
    public Span<float> Life => Own.Life;

    // Taken when first needed, since a level's code may ask before this has started.
    private Slots Own => _slots ?? TakeSlots();

    public Color GetParticleColor(int particleIndex) => Solver.Colors[SolverIndices[particleIndex]];

    public void KillAll()
    {
        foreach (var slot in _slots?.Indices ?? [])
        {
            Solver.SetActive(slot, false);
        }

        (ActiveParticleCount, _streamed) = (0, 0);
    }

    void IDeserialized.OnAfterDeserialize()
    {
        if (Capacity < 1 || Width <= 0 || Speed < 0)
        {
            throw new FormatException("an emitter needs a capacity and a width above 0, and a speed of 0 or more");
        }
    }

    internal void Emit()
    {
        if (!IsActiveAndEnabled || Speed <= 0 || ActiveParticleCount == Capacity)
        {
            return;
        }

        var toSolver = PlaneTransform.Between(Transform, Solver.Transform);
        var (origin, right) = (toSolver.Translation, Slab.Direction(Vector2.TransformNormal(Vector2.UnitX, toSolver)));
        var (up, spacing) = (new Vector2(-right.Y, right.X), Solver.Spacing);
        var next = 0;
        if (Shape == EmitterShape.Pool)
        {
            for (var row = 0; next < Capacity; row++)
            {
                next = EmitRow(next, origin + (up * (row + 0.5f) * spacing), right, Vector2.Zero);
            }

            return;
        }

        // Faster than particles may fly, the rows would be laid into each other.
        var speed = MathF.Min(Speed, Solver.MaxSpeed);
        for (_streamed += speed * GameTime.FixedDelta; _streamed >= spacing; _streamed -= spacing)
        {
            var early = (speed * GameTime.FixedDelta) - (_streamed - spacing);
            next = EmitRow(next, origin + (up * early), right, -up * speed);
        }
    }

    internal void Age()
    {
        var (solver, slots, life) = Own;
        for (var i = 0; i < life.Length; i++)
        {
            if ((life[i] -= GameTime.FixedDelta) <= 0 && solver.IsActive(slots[i]))
            {
                solver.SetActive(slots[i], false);
                ActiveParticleCount--;
            }
        }
    }

    protected override void Start() => _ = Own;

    protected override void OnDisable() => KillAll();

    /// <summary>From -0.5 to 0.5, and the same for a particle at every retry.</summary>
    private static float Noise(int particleIndex) => (particleIndex * 0.618034f % 1) - 0.5f;

    private Slots TakeSlots()
    {
        var solver = SceneObject.GetComponentInParent<FluidSolver>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(FluidSolver)} on or above its object.");
        return _slots = new Slots(solver, [.. Enumerable.Range(solver.Add(this), Capacity)], new float[Capacity]);
    }

    /// <summary>
    /// Emits the first particles from <paramref name="next"/> on that are not active; returns how far it got.
    /// </summary>
    private int EmitRow(int next, Vector2 middle, Vector2 right, Vector2 velocity)
    {
        var (solver, slots, life) = Own;
        var columns = Math.Max(1, (int)((Width / solver.Spacing) + 0.01f));
        for (var column = 0; column < columns && next < Capacity; next++)
        {
            var slot = slots[next];
            if (solver.IsActive(slot))
            {
                continue;
            }

            var offset = column++ - ((columns - 1) / 2f) + (Noise(next) * Scatter);
            (solver.Positions[slot], solver.Velocities[slot]) = (middle + (right * offset * solver.Spacing), velocity);
            (solver.Phases[slot], solver.Colors[slot], life[next]) = (Phase, Color, float.PositiveInfinity);
            solver.SetActive(slot, true);
            ActiveParticleCount++;
            OnEmitParticle?.Invoke(this, next);
        }

        return next;
    }

    private sealed record Slots(FluidSolver Solver, int[] Indices, float[] Life);
}
