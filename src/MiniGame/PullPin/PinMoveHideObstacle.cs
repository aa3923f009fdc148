using Engine.Tweens;
using Engine.UI;
using Kelmora;
using Qorm;

namespace MiniGame.PullPin;

/// <summary>A pin that is pulled once: it slides out by its own width, then fades away.</summary>
public sealed class PinMoveHideObstacle : PinObstacle
{
    private const float LingerSeconds = 0.25f;
    private const float FadeSeconds = 0.25f;

    [Serialized]
    private Button _clickArea_btn = null!;

    private Tween? _anim;
    private Sequence? _pullPin;
    private bool _isOpened;

    /// <summary>Runs first on each tap that is accepted.</summary>
    public Action<PinMoveHideObstacle>? clickAction { get; set; }

    public override void Init()
    {
        base.Init();
        EventListener.Get(_clickArea_btn).RegisterClick(OnClickMoveHidePin, TapInterval, isAutoAudio: false);
    }

    public override void Guide()
    {
        _anim = Blink();
        SingleTween.Get(_lightImg.SceneObject).ShowAni(_anim);
    }

    public override void Recover()
    {
        _pullPin?.Kill();
        _anim?.Kill();

        // Neither tween got to undo what it began: the pin would stay dead, and its highlight lit.
        (_isOpened, _lightImg.Alpha) = (false, 0);
        _rect.AnchoredPosition = _defaultAnchorPos;
        Show();
    }

    private void OnClickMoveHidePin(PointerEventData eventData, SceneObject clicked)
    {
        if (_isOpened)
        {
            return;
        }

        clickAction?.Invoke(this);
        _isOpened = true;
        _pullPin = SlideTo(_rect.AnchoredPosition + Outwards(_rect.Rect.Width))
            .AppendInterval(LingerSeconds)
            .Append(_keyImg.TweenFade(0, FadeSeconds))
            .AppendCallback(() =>
            {
                SceneObject.SetActive(false);
                _isOpened = false;
            });
    }
}
