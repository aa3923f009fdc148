/*
 * Presents the progress and outcome that the base controller works out. Setup stores the bar's
 * full height and shows the liquid's picture; each newly counted particle then moves the bar,
 * until the outcome is decided. The first outcome passes TryFinish, announces itself and plays the
 * chef's ending, and the result is reported when that animation completes. A reset empties the bar
 * and returns the chef to idling.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tweens;
using Engine.UI;
using MiniGame.Core;
using Qorm;
using Qorm.Audio;

namespace MiniGame.PullPin.Levels;

/// <summary>What every level shows: the liquid, a progress bar, and a chef who takes the outcome to heart.</summary>
public abstract class PullPinLevel : MiniGameFluidController
{
    private const float BarSeconds = 0.3f;

    [Serialized]
    private RawImage _rawImg = null!;

    [Serialized]
    private RectTransform bar_tr = null!;

    [Serialized]
    private SkeletalGraphic _chefSp = null!;

    private float defaultProgressBarHeight;
    private Tween? _barAnim;

    protected abstract string LoseAnimation { get; }

    /// <summary>A win's opening, before the chef's: it plays the happy sound and runs <c>preFinishLogic</c>.</summary>
    protected abstract void AnnounceSuccess();

    protected static void PlaySound(string address) => AudioManager.Instance.PlaySound(address).Forget();

    protected override void InitSceneState()
    {
        base.InitSceneState();
        // Must run before EmptyBar, which overwrites the height that is stored here.
        BindRawImg();
        // Null in a solid level, where the image is left as it is.
        if (_fluidRT is { } picture)
        {
            _rawImg.RectTransform.SizeDelta = new Vector2(picture.Width, picture.Height);
            _rawImg.Texture = picture;
            _rawImg.SceneObject.SetActive(true);
        }

        EmptyBar();
    }

    protected override void ResetSceneState(bool isInitFluidData)
    {
        base.ResetSceneState(isInitFluidData);
        EmptyBar();
        Idle();
    }

    protected override void StartOpenAnim()
    {
        base.StartOpenAnim();
        _chefSp.AnimationState.SetAnimation("start", loop: false).Complete += _ => Idle();
    }

    protected override void RefreshProgress(float finishProgress, float failProgress, float completePercent)
    {
        _barAnim?.Kill();
        // Grows from the current height to a share of the full one: with a full height of 200 and
        // a progress of 0.25, the target is 50. Losses don't move the bar.
        _barAnim = bar_tr.TweenSize(bar_tr.SizeDelta with { Y = defaultProgressBarHeight * finishProgress }, BarSeconds);
        SingleTween.Get(bar_tr.SceneObject).ShowAni(_barAnim);
    }

    protected override void StartFailLogic()
    {
        if (TryFinish())
        {
            PlaySound(SadSoundPath);
            preFinishLogic?.Invoke();
            PlayEnding(LoseAnimation, LoseSoundPath, () => failLogic?.Invoke());
        }
    }

    protected override void StartSucessLogic()
    {
        if (TryFinish())
        {
            AnnounceSuccess();
            PlayEnding("win", WinSoundPath, () => successLogic?.Invoke());
        }
    }

    private void BindRawImg() => defaultProgressBarHeight = bar_tr.SizeDelta.Y;

    private void EmptyBar()
    {
        // Killed first, or a running tween would raise the bar again.
        _barAnim?.Kill();
        bar_tr.SizeDelta = bar_tr.SizeDelta with { Y = 0 };
    }

    private void Idle() => _chefSp.AnimationState.SetAnimation("idle", loop: true);

    /// <summary>
    /// True only for the first call since the last reset, which clears isGameFinished in the base
    /// class.
    /// </summary>
    private bool TryFinish()
    {
        var isFirst = !isGameFinished;
        isGameFinished = true;
        return isFirst;
    }

    /// <summary>
    /// The callback is looked up when the animation completes, not when it starts, so one
    /// registered in between is the one that runs.
    /// </summary>
    private void PlayEnding(string animation, string jingle, Action report) =>
        _chefSp.AnimationState.SetAnimation(animation, loop: false).Complete += _ =>
        {
            PlaySound(jingle);
            report();
        };
}
