using Engine.Animation;

namespace Kelmora;

/// <summary>Holds a curve from a scene or template for the game logic.</summary>
public sealed class CurveProvider : Behaviour
{
    [ScriptApi]
    public AnimationCurve Curve = new();
}
