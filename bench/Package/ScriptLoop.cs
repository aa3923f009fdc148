using System.Numerics;
using Kelmora;
using Qorm;

namespace Bench;

internal static class ScriptLoop
{
    /// <summary>Arithmetic, and calls of bound members: static ones, and those of a singleton.</summary>
    public static float Run(int rounds)
    {
        var sum = 0f;
        for (var i = 0; i < rounds; i++)
        {
            var t = i * 31 % 101 / 100f;
            sum += CurveUtils.BezierLerp2(Vector3.Zero, Vector3.One, Vector3.UnitX, t).X * MathF.Sqrt(t);
            sum += Launch.IsTestDevice ? 1 : 0;
            CookWorker.Instance.Pause();
        }

        return sum;
    }
}
