using Engine.Animation;

namespace Qorm.UI;

/// <summary>Gives a UI page a begin and an end animation that can be awaited. A failure is logged, not thrown.</summary>
[ScriptApi]
public sealed class AnimatorFiller : Behaviour
{
    [Serialized]
    private AnimationClip? _beginAniClip = null;

    [Serialized]
    private AnimationClip? _endAniClip = null;

    private ClipPlayer? _aniPlayer;

    /// <summary>The object's filler, made ready to play; null when it has none.</summary>
    public static AnimatorFiller? Get(SceneObject ob)
    {
        var filler = ob.GetComponent<AnimatorFiller>();
        filler?._aniPlayer = ob.GetOrAddComponent<ClipPlayer>();
        return filler;
    }

    public Task PlayBeginAni() => Play(_beginAniClip);

    public Task PlayEndAni() => Play(_endAniClip);

    private async Task Play(AnimationClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        try
        {
            var player = _aniPlayer ?? throw new InvalidOperationException("AnimatorFiller.Get must be called first.");
            player.AddClip(clip, clip.Name);
            player.DefaultClip = clip;
            player.Play(clip.Name);
            await MainLoop.WaitUntil(() => !player.IsPlaying(clip.Name));
        }
        catch (Exception error)
        {
            DebugUtil.LogError($"Page {SceneObject.Name} Create Animation Play Failed, Exception = {error}");
        }
    }
}
