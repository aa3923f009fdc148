/*
 * Builds a solver, a closed tank and an emitter in a fresh BenchGame, then times the steps in
 * which the liquid pours in and falls. Run does this for 4,000 and 16,000 particles, after a first
 * pass whose result is dropped. Beside time and allocation it reports the volume kept and the
 * particles outside the tank, so that a faster solver that gets the physics wrong shows up.
 */
using System.Numerics;
using Engine.Fluid;

namespace Bench;

/// <summary>A dam break: a column of liquid collapses in a closed tank, for ten seconds.</summary>
internal static class FluidBench
{
    private const float Spacing = 0.075f;
    private const float ColumnWidth = 6;
    /// <summary>
    /// 600 steps of 1/60 s make the ten seconds.
    /// </summary>
    private const int Steps = 600;

    private static readonly Vector2 Tank = new(12, 20);

    public static object Run()
    {
        // Only so that it is the optimised code that is measured.
        BreakDam(4000);

        var (small, large) = (BreakDam(4000), BreakDam(16_000));
        return new
        {
            ms4000 = small.Steps.MedianMs,
            ms16000 = large.Steps.MedianMs,
            volume4000 = small.Volume,
            volume16000 = large.Volume,
            escaped = small.Escaped + large.Escaped,
            stepBytes = Math.Max(small.Steps.BytesPerRun, large.Steps.BytesPerRun),
        };
    }

    private static (Samples Steps, double Volume, int Escaped) BreakDam(int particles)
    {
        using var game = new BenchGame();
        var solver = new SceneObject("Solver").AddComponent<FluidSolver>();
        (solver.Spacing, solver.Gravity) = (Spacing, new Vector2(0, -10));
        var tank = solver.SceneObject.AddComponent<FluidChainCollider>();
        (tank.Points, tank.IsLoop) = ([Vector2.Zero, Tank with { Y = 0 }, Tank, Tank with { X = 0 }], true);
        var emitter = new SceneObject("Column", solver.Transform).AddComponent<FluidEmitter>();
        (emitter.Shape, emitter.Capacity) = (EmitterShape.Pool, particles);
        (emitter.Width, emitter.Speed) = (ColumnWidth, 0);
        // Half the width, 3, sets the column of width 6 against the tank's left wall at x = 0.
        emitter.Transform.LocalPosition = new Vector3(ColumnWidth / 2, 0, 0);
        var contacts = 0;
        solver.OnCollision += (_, step) => contacts += step.Count;

        // The solver makes its arrays in its first steps, while the tank is still empty.
        game.App.Step(BenchGame.FrameTime);
        game.App.Step(BenchGame.FrameTime);
        emitter.Speed = 1;
        // A warm-up here would use up part of the collapse before it is timed; the first pass in
        // Run does that job.
        var steps = Samples.Take(Steps, () => game.App.Step(BenchGame.FrameTime), warmUpSeconds: 0);

        var positions = solver.Positions.ToArray();
        // Each particle stands for Spacing squared of area: 4,000 × 0.005625 / 12 gives a depth of
        // 1.875. Level liquid has its mean height at half its depth, so twice the mean over this
        // depth is near 1 when volume is kept, and less when the liquid is squashed.
        var restingHeight = particles * Spacing * Spacing / Tank.X;
        Console.WriteLine($"{particles} particles: {contacts / Steps} contacts a step");
        return (
            steps,
            Math.Round(2 * positions.Average(position => position.Y) / restingHeight, 3),
            positions.Count(position => !new Rect(Vector2.Zero, Tank).Contains(position)));
    }
}
