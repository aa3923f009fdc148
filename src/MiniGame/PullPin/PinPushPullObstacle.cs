using System.Numerics;
using Engine.Tweens;
using Engine.UI;
using Kelmora;

namespace MiniGame.PullPin;

/// <summary>
/// A pin that each tap pulls out or pushes back in. Its place in the level's file is the pushed-in one.
/// </summary>
public sealed class PinPushPullObstacle : PinObstacle
{
    public const int EPinStatePush = 0;
    public const int EPinStatePull = 1;

    /// <summary>By how much, in UI units, its travel falls short of its width.</summary>
    private const float _pushOffset = 75;

    [Serialized]
    private int _defaultState = EPinStatePush;

    [Serialized]
    private Button clickArea_btn = null!;

    private int _curState;
    private bool _isMoveing;
    private Sequence? _pinAnim;

    private Vector2 PulledOut => _defaultAnchorPos + Outwards(_rect.Rect.Width - _pushOffset);

    public override void Init()
    {
        base.Init();
        SetPos();
        EventListener.Get(clickArea_btn).RegisterClick(OnClickPushPullPin, TapInterval, isAutoAudio: false);
    }

    public override void Guide() => Blink();

    public override void Recover()
    {
        // A move that ran on would carry the pin away again, and toggle its state.
        _pinAnim?.Kill();
        _isMoveing = false;
        SetPos();
    }

    private void SetPos()
    {
        _rect.AnchoredPosition = _defaultState == EPinStatePull ? PulledOut : _defaultAnchorPos;
        _curState = _defaultState;
    }

    private void OnClickPushPullPin(PointerEventData eventData)
    {
        if (_isMoveing)
        {
            return;
        }

        _isMoveing = true;
        var isOut = _curState == EPinStatePull;
        _pinAnim = SlideTo(isOut ? _defaultAnchorPos : PulledOut)
            .AppendCallback(() => (_isMoveing, _curState) = (false, isOut ? EPinStatePush : EPinStatePull));
    }
}
