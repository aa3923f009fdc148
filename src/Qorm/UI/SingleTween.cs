using Engine.Tweens;

namespace Qorm;

/// <summary>Keeps at most one live tween on its object: a newer one kills the older, and so does destruction.</summary>
public sealed class SingleTween : Behaviour
{
    private Tween? mTween_;

    [ScriptApi]
    public static SingleTween Get(SceneObject ob) => ob.GetOrAddComponent<SingleTween>();

    [ScriptApi]
    public void ShowAni(Tween? t)
    {
        ClearAni();
        mTween_ = t;
    }

    /// <summary>Kills the tween where it is, without completing it.</summary>
    [ScriptApi]
    public void ClearAni()
    {
        mTween_?.Kill();
        mTween_ = null;
    }

    public Tween? GetAni() => mTween_;

    protected override void OnDestroy() => ClearAni();
}
