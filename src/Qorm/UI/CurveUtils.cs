using System.Numerics;

namespace Qorm;

/// <summary>Points on Bezier curves. A <c>t</c> outside 0 to 1 carries the curve on.</summary>
public static class CurveUtils
{
    [ScriptApi]
    public static Vector3 BezierLerp2(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1 - t;
        return (u * u * p0) + (2 * t * u * p1) + (t * t * p2);
    }

    public static Vector3 BezierLerp3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return (u * u * u * p0) + (3 * t * u * u * p1) + (3 * t * t * u * p2) + (t * t * t * p3);
    }
}
