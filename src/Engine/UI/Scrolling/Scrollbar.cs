using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An upright track whose handle shows where a scroll view is, and can be pressed and dragged to move it.
/// </summary>
public sealed class Scrollbar : Behaviour, IPointerDownHandler, IDragHandler
{
    private const float SmallestHandle = 0.08f;

    private float _handleShare = 1;
    private float _grip;

    /// <summary>Raised with the new <see cref="Value"/> when the player moves it.</summary>
    public event UIAction<float>? Dragged;

    /// <summary>A child, whose vertical anchors the scrollbar sets.</summary>
    [Serialized]
    public RectTransform? Handle { get; set; }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float Value { get; private set; }

    internal override bool NeedsRect => true;

    private float HandleBottom => Value * (1 - _handleShare);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        // Pressed beside the handle, it is gripped by its middle and jumps there.
        var onHandle = ShareAt(eventData.Position) - HandleBottom;
        _grip = onHandle >= 0 && onHandle <= _handleShare ? onHandle : _handleShare / 2;
        Follow(eventData);
    }

    void IDragHandler.OnBeginDrag(PointerEventData eventData) { }

    void IDragHandler.OnDrag(PointerEventData eventData) => Follow(eventData);

    void IDragHandler.OnEndDrag(PointerEventData eventData) { }

    internal void Show(float value, float visibleShare)
    {
        (Value, _handleShare) = (Math.Clamp(value, 0, 1), Math.Clamp(visibleShare, SmallestHandle, 1));
        Handle?.AnchorMin = Handle.AnchorMin with { Y = HandleBottom };
        Handle?.AnchorMax = Handle.AnchorMax with { Y = HandleBottom + _handleShare };
    }

    private void Follow(PointerEventData pointer)
    {
        if (_handleShare < 1)
        {
            Show((ShareAt(pointer.Position) - _grip) / (1 - _handleShare), _handleShare);
            Dragged?.Invoke(Value);
        }
    }

    private float ShareAt(Vector2 screen)
    {
        var track = (RectTransform)Transform;
        return (track.ScreenToLocal(screen).Y - track.Rect.Min.Y) / track.Rect.Height;
    }
}
