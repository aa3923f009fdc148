namespace Engine.Tweens;

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps a share of the time to a share of the way; 0 gives 0 and 1 gives 1.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.OutCubic => 1 - ((1 - t) * (1 - t) * (1 - t)),
        Ease.InBack => t * t * (t + (Overshoot * (t - 1))),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        _ => t,
    };
}
