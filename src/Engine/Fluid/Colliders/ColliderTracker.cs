using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Fluid;

/// <summary>
/// Turns the colliders into the walls of one solver's step, each on its way from where the last step saw it.
/// </summary>
internal sealed class ColliderTracker
{
    // Further than this in a step, in spacings, a collider was put somewhere else and sweeps nothing along.
    private const float Jump = 40;

    private readonly List<Wall> _walls = [];
    private List<Slab> _slabs = [];
    private List<Slab> _slabsBefore = [];
    private Dictionary<FluidCollider, Run> _runs = [];
    private Dictionary<FluidCollider, Run> _runsBefore = [];

    public List<FluidCollider> Handles { get; } = [];

    public ReadOnlySpan<Wall> Follow(Transform solver, float spacing)
    {
        (_slabs, _slabsBefore, _runs, _runsBefore) = (_slabsBefore, _slabs, _runsBefore, _runs);
        _slabs.Clear();
        _runs.Clear();
        _walls.Clear();
        Handles.Clear();
        foreach (var collider in FluidCollider.World)
        {
            var toSolver = PlaneTransform.Between(collider.Transform, solver);
            Add(collider, toSolver * Matrix3x2.CreateScale(1 / spacing));
        }

        return CollectionsMarshal.AsSpan(_walls);
    }

    private void Add(FluidCollider collider, Matrix3x2 placement)
    {
        var start = _slabs.Count;
        collider.AddSlabs(_slabs, placement);
        var now = _runs[collider] = new Run(start, _slabs.Count);
        var isKnown = _runsBefore.TryGetValue(collider, out var before) && before.Length == now.Length;
        for (var i = 0; i < now.Length; i++)
        {
            var to = _slabs[now.Start + i];
            var was = isKnown ? _slabsBefore[before.Start + i] : to;
            var from = to.TravelFrom(was) < Jump ? was : to;
            _walls.Add(new Wall(from, to, Handles.Count, collider.Friction, collider.IsTrigger));
        }

        Handles.Add(collider);
    }
}
