/*
 * Times steps of a scene in which 2,000 components move and the first 200 of them also carry a
 * routine and a tween. None of these ever finishes, so the load stays the same through the warm-up
 * and all the samples.
 */
using System.Collections;
using System.Numerics;
using Engine.Tweens;

namespace Bench;

/// <summary>One headless step of 2,000 updating components, 200 waiting routines and 200 running tweens.</summary>
internal static class FrameBench
{
    public static object Run()
    {
        using var game = new BenchGame();
        var movers = Enumerable.Range(0, 2000).Select(_ => new SceneObject().AddComponent<Mover>()).ToArray();
        foreach (var mover in movers[..200])
        {
            mover.StartRoutine(WaitAgainAndAgain());
            var transform = mover.Transform;
            // The samples alone span 20,000 / 60, about 333 seconds of game time, so a tween of
            // one second has to loop without end.
            Tween.To(() => transform.LocalScale, scale => transform.LocalScale = scale, new Vector3(2), seconds: 1)
                .SetLoops(-1, LoopType.Yoyo)
                .SetTarget(transform);
        }

        var steps = Samples.Take(20_000, () => game.App.Step(BenchGame.FrameTime));
        return new { updateMs = steps.MedianMs, updateBytes = steps.BytesPerRun };
    }

    private static IEnumerator WaitAgainAndAgain()
    {
        // One wait object is yielded again and again, so the routine itself adds nothing to
        // updateBytes.
        var wait = new WaitForSeconds(0.5f);
        while (true)
        {
            yield return wait;
        }
    }

    private sealed class Mover : Behaviour
    {
        protected override void Update() => Transform.LocalPosition += Vector3.UnitX * GameTime.Delta;
    }
}
