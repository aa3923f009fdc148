/*
 * Advances the liquid by one fixed step. Emitters fill their slots first; then the active slots
 * are packed into the simulation, stepped against the collider walls and written back, and only
 * after that do the events go out and the particles age. The simulation measures in spacings and
 * substeps, so values are converted on the way in and out. Simplices and ColliderHandles are
 * rebuilt by each step.
 */
using System.Runtime.InteropServices;

namespace Engine.Fluid;

public sealed partial class FluidSolver
{
    private const float Substep = GameTime.FixedDelta / Simulation.Substeps;

    // What a viscosity and a cohesion of 1 come to in the simulation's units.
    private const float FullViscosity = 0.3f;
    private const float FullCohesion = 0.01f;

    private readonly FluidContacts _contacts = new();
    private readonly ColliderTracker _colliders = new();
    private readonly List<int> _simplices = [];
    private Simulation? _simulation;

    /// <summary>The solver indices of the particles that took part in the last step.</summary>
    public ReadOnlySpan<int> Simplices => CollectionsMarshal.AsSpan(_simplices);

    /// <summary>The colliders that took part in the last step.</summary>
    public IReadOnlyList<FluidCollider> ColliderHandles => _colliders.Handles;

    internal float MaxSpeed => Simulation.MaxSpeed * Spacing / Substep;

    protected override void FixedUpdate()
    {
        // By index, as a handler of the emit event may add an emitter.
        for (var i = 0; i < _emitters.Count; i++)
        {
            _emitters[i].Emit();
        }

        Simulate();
        if (_contacts.Count > 0)
        {
            OnCollision?.Invoke(this, _contacts);
        }

        OnEndStep?.Invoke(this);
        // Comes after the events, so a Life that a handler sets to 0 removes the particle in this
        // same step.
        foreach (var emitter in _emitters)
        {
            emitter.Age();
        }
    }

    protected override void OnDestroy() => (OnCollision, OnEndStep) = (null, null);

    private void Simulate()
    {
        // Also true before the first step, as null differs from any length. Adding an emitter
        // lengthens the arrays, which forces a new simulation.
        if (_simulation?.Capacity != _positions.Length)
        {
            _simulation = new Simulation(_positions.Length);
            _simplices.EnsureCapacity(_positions.Length);
            _contacts.List = _simulation.Contacts;
        }

        var (particles, speedUnit) = (_simulation.Particles, Spacing / Substep);
        _simplices.Clear();
        particles.Count = 0;
        for (var slot = 0; slot < _isActive.Length; slot++)
        {
            if (_isActive[slot])
            {
                _simplices.Add(slot);
                var isGrain = _phases[slot] == ParticlePhase.Grain;
                particles.Add(_positions[slot] / Spacing, _velocities[slot] / speedUnit, isGrain);
            }
        }

        var walls = _colliders.Follow(Transform, Spacing);
        _simulation.Contacts.Clear(Spacing);
        // Gravity times a substep is a speed, which speedUnit turns into spacings per substep.
        _simulation.Step(walls, Gravity * Substep / speedUnit, Cohesion * FullCohesion, Viscosity * FullViscosity);
        for (var i = 0; i < particles.Count; i++)
        {
            // Id leads back to the order of adding, which _simplices shares: with slots 0 and 3
            // active, Id 1 means slot 3.
            var slot = _simplices[particles.Id[i]];
            (_positions[slot], _velocities[slot]) = (particles.Position(i) * Spacing, particles.Velocity(i) * speedUnit);
        }
    }
}
