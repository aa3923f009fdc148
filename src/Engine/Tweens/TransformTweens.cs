using System.Numerics;

namespace Engine.Tweens;

public static class TransformTweens
{
    public static Tween TweenScale(this Transform transform, Vector3 scale, float seconds) =>
        Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, scale, seconds).SetTarget(transform);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 position, float seconds) =>
        Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, position, seconds)
            .SetTarget(transform);
}
