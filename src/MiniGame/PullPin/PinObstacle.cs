using System.Numerics;
using Engine.Tweens;
using Engine.UI;
using MiniGame.Core;
using Qorm;
using Qorm.Audio;

namespace MiniGame.PullPin;

/// <summary>A pin that slides along its right axis, where its handle is, when it is tapped.</summary>
public abstract class PinObstacle : Behaviour, IFluidObstacle
{
    public const string PinOutSoundPath = "MiniGame/PullPin/Audio/pin_out";

    private protected const float TapInterval = 0.25f;

    private const float SlideSeconds = 0.5f;
    private const float GlowSeconds = 0.2f;
    private const int Blinks = 4;

    [Serialized]
    private protected Graphic _keyImg = null!;

    [Serialized]
    private protected Graphic _lightImg = null!;

    private protected RectTransform _rect = null!;
    private protected Vector2 _defaultAnchorPos;

    public virtual void Init()
    {
        _rect = (RectTransform)Transform;
        _defaultAnchorPos = _rect.AnchoredPosition;
        Show();
    }

    public abstract void Recover();

    public abstract void Guide();

    private protected void Show()
    {
        _keyImg.Alpha = 1;
        SceneObject.SetActive(true);
    }

    private protected Tween Blink() => _lightImg.TweenFade(1, GlowSeconds).SetLoops(2 * Blinks, LoopType.Yoyo);

    /// <summary>A step along the pin, in UI units. The axis is the world's, so no parent may be turned.</summary>
    private protected Vector2 Outwards(float distance) => _rect.Right.AsVector2() * distance;

    /// <summary>Starts the move with its sound. What is to follow it is appended to the result.</summary>
    private protected Sequence SlideTo(Vector2 position)
    {
        AudioManager.Instance.PlaySound(PinOutSoundPath).Forget();
        var slide = Tween.Sequence().Append(_rect.TweenAnchoredPosition(position, SlideSeconds));
        SingleTween.Get(SceneObject).ShowAni(slide);
        return slide;
    }
}
