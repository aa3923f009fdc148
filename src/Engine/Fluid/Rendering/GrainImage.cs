using System.Numerics;
using Engine.Drawing;
using Engine.UI;
using SkiaSharp;

namespace Engine.Fluid;

/// <summary>
/// Shows an emitter's particles one by one, wherever they are, each in its colour. It needs no camera.
/// </summary>
public sealed class GrainImage : Graphic
{
    private GrainImage() => RaycastTarget = false;

    [Serialized]
    public FluidEmitter? Emitter { get; set; }

    /// <summary>Without one a grain is a plain disc.</summary>
    [Serialized]
    public Sprite? Sprite { get; set; }

    /// <summary>A grain's width, in particle spacings.</summary>
    [Serialized]
    public float Size { get; set; } = 1.2f;

    internal override void Draw(in DrawContext context)
    {
        if (!Emitter.IsAlive() || Emitter.ActiveParticleCount == 0)
        {
            return;
        }

        var solver = Emitter.Solver;
        var fromSolver = PlaneTransform.Between(solver.Transform, Transform);
        var radius = Size * solver.Spacing * PlaneTransform.ScaleOf(fromSolver) / 2;
        foreach (var particle in Emitter.SolverIndices)
        {
            if (solver.IsActive(particle))
            {
                var corner = Vector2.Transform(solver.Positions[particle], fromSolver) - new Vector2(radius);
                var area = new Rect(corner, new Vector2(2 * radius)).ToSkia();
                DrawGrain(context with { Color = context.Color * solver.Colors[particle] }, area);
            }
        }
    }

    private void DrawGrain(in DrawContext context, SKRect area)
    {
        if (Sprite.IsAlive())
        {
            context.DrawTexture(Sprite.Texture, area);
            return;
        }

        var paint = DrawContext.Fill(context.Color);
        paint.IsAntialias = true;
        context.Canvas.DrawOval(area, paint);
    }
}
