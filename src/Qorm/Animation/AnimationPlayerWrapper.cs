/*
 * Plays a named clip on an object's ClipPlayer, or lets a routine wait until the clip is over.
 * Both entry points first pass through ValidateAnimationParameters, which finds the player and
 * logs the reason for a refusal under the caller's name. Playing and waiting are separate calls:
 * the wait starts nothing and only watches the clip's state.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Animation;
using Qorm.Singleton;
using Qorm.Util;

namespace Qorm.AniPlayWrapper;

/// <summary>
/// Plays and waits for the named clips of an object. Whatever is wrong is an error line, never an exception.
/// </summary>
public sealed class AnimationPlayerWrapper : SingletonMono<AnimationPlayerWrapper>
{
    public override void Init() =>
        DebugUtil.LogWarning(FormattableString.Invariant($"AnimationPlayerWrapper 初始化 StartAt:{GameTime.Scaled}"));

    /// <summary>Only creates the singleton, ahead of need.</summary>
    [ScriptApi]
    public void EmptyCallForPreInit() => DebugUtil.LogWarning("AnimationPlayerWrapper EmptyCallForPreInit");

    /// <summary>
    /// True only if the clip has started; a refusal by the checks or by the player itself gives
    /// false and one error line.
    /// </summary>
    [ScriptApi]
    public bool PlayAnimation(SceneObject? transHoster, string? ani2Play)
    {
        const string Caller = "AnimationPlayerWrapper.PlayAnimation";
        if (!ValidateAnimationParameters(transHoster, ani2Play, out var player, Caller))
        {
            return false;
        }

        var isPlaying = player.Play(ani2Play);
        if (!isPlaying)
        {
            DebugUtil.LogError($"PlayAnimation {ani2Play} {transHoster.Name} failed: call failed");
        }

        return isPlaying;
    }

    /// <summary>
    /// Being an iterator, it checks nothing until the routine first advances. If a check fails it
    /// ends without yielding, so the waiting routine goes on at once.
    /// </summary>
    [ScriptApi]
    public IEnumerator WaitAnimationStateEnd(SceneObject? transHoster, string? ani2Wait)
    {
        const string Caller = "AnimationPlayerWrapper.WaitAnimationStateEnd";
        if (ValidateAnimationParameters(transHoster, ani2Wait, out var player, Caller)
            && StateOf(player, ani2Wait) is { } state)
        {
            yield return new WaitForEndOfAnimation(state);
        }
    }

    /// <summary>
    /// Turns an exception from the player's indexer into an error line and null, which the caller
    /// treats as nothing to wait for.
    /// </summary>
    private static ClipState? StateOf(ClipPlayer player, string ani2Wait)
    {
        try
        {
            return player[ani2Wait];
        }
        catch (Exception)
        {
            DebugUtil.LogError($"WaitAnimationStateEnd animation state got failed!{ani2Wait} {player.SceneObject.Name}");
            return null;
        }
    }

    /// <summary>
    /// Go by the result, not by the player: when only the clip is missing, the player is set
    /// although the result is false.
    /// </summary>
    private static bool ValidateAnimationParameters(
        [NotNullWhen(true)] SceneObject? transHoster,
        [NotNullWhen(true)] string? aniName,
        [NotNullWhen(true)] out ClipPlayer? player,
        string callerInfo)
    {
        player = null;
        // Must come first, since the later refusals read the object's name.
        if (!transHoster.IsAlive())
        {
            return Refuse($"failed: SceneObject is null. Animation: {aniName}");
        }

        if (string.IsNullOrEmpty(aniName))
        {
            return Refuse($"failed: Animation name is null or empty. SceneObject: {transHoster.Name}");
        }

        player = transHoster.GetComponent<ClipPlayer>();
        if (player is null)
        {
            return Refuse($"{aniName} {transHoster.Name} failed: Animation component is null");
        }

        return player.GetClip(aniName) is not null
            || Refuse($"{aniName} {transHoster.Name} failed: Animation clip not found");

        // Returns false so that a check can log and fail in one expression.
        bool Refuse(string reason)
        {
            DebugUtil.LogError($"{callerInfo} AnimationOperation {reason}");
            return false;
        }
    }
}
