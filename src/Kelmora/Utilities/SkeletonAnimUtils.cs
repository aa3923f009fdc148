using Engine.Animation;

namespace Kelmora;

/// <summary>Drives the skeleton on a UI object. Without a skeleton, or without that animation, nothing happens.</summary>
[ScriptApi]
public static class SkeletonAnimUtils
{
    /// <summary>Replaces the animation that is playing.</summary>
    public static void SetAnimation(Transform? transform, string name, bool loop)
    {
        if (GraphicOn(transform) is { } graphic && graphic.SkeletonData?.FindAnimation(name) is not null)
        {
            graphic.AnimationState.SetAnimation(name, loop);
        }
    }

    /// <summary>In seconds; 0 when there is no such animation.</summary>
    public static float GetAnimationDuration(Transform? transform, string name) =>
        GraphicOn(transform)?.SkeletonData?.FindAnimation(name)?.Duration ?? 0;

    private static SkeletalGraphic? GraphicOn(Transform? transform) =>
        transform.IsAlive() ? transform.GetComponent<SkeletalGraphic>() : null;
}
