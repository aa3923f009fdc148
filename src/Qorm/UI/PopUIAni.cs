using System.Numerics;
using Engine.Tweens;

namespace Qorm;

/// <summary>Pops a panel in and out. Each ends after <see cref="DurTime"/>, even if its tween was replaced.</summary>
public static class PopUIAni
{
    public const float DurTime = 0.2f;

    public static Task Begin(Transform root)
    {
        root.LocalScale = Vector3.Zero;
        return ScaleTo(root, Vector3.One);
    }

    public static Task End(Transform root) => ScaleTo(root, Vector3.Zero);

    private static Task ScaleTo(Transform root, Vector3 scale)
    {
        SingleTween.Get(root.SceneObject).ShowAni(root.TweenScale(scale, DurTime));
        return TimeMgr.Instance.Delay(DurTime);
    }
}
