using System.Numerics;
using Engine.Fluid;

namespace Tests;

/// <summary>A solver with its default settings, and short ways to put things around it.</summary>
internal sealed class FluidScene
{
    public FluidScene(Transform? parent = null)
    {
        Root = SceneObject.CreateUI("Level", parent).Transform;
        Solver = new SceneObject("Solver", Root).AddComponent<FluidSolver>();
    }

    public Transform Root { get; }

    public FluidSolver Solver { get; }

    public Vector2[] Particles =>
        [.. Solver.Positions.ToArray().Where((_, particle) => Solver.IsActive(particle))];

    public FluidEmitter Pool(int particles, float width, float x = 0, float y = 0)
    {
        var emitter = new SceneObject("Emitter", Solver.Transform).AddComponent<FluidEmitter>();
        (emitter.Shape, emitter.Capacity, emitter.Width) = (EmitterShape.Pool, particles, width);
        emitter.Transform.LocalPosition = new Vector3(x, y, 0);
        return emitter;
    }

    /// <summary>A wall of no thickness through the points (x, y, x, y, ...).</summary>
    public FluidChainCollider Chain(params float[] points)
    {
        var chain = new SceneObject("Chain", Root).AddComponent<FluidChainCollider>();
        chain.Points = [.. points.Chunk(2).Select(point => new Vector2(point))];
        return chain;
    }

    /// <summary>An open tank whose floor is at the origin.</summary>
    public FluidChainCollider Tank(float width) => Chain(-width / 2, 2000, -width / 2, 0, width / 2, 0, width / 2, 2000);

    public FluidBoxCollider Box(float x, float y, float width, float height)
    {
        var box = SceneObject.CreateUI("Box", Root).AddComponent<FluidBoxCollider>();
        var rect = (RectTransform)box.Transform;
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(x, y), new Vector2(width, height));
        return box;
    }
}
