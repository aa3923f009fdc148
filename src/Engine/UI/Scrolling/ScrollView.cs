using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Moves its content behind a viewport by drag, wheel and inertia. Content pulled past its end gives a little and
/// springs back. Give the viewport a <see cref="RectClip"/>, and make the content its child.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler, IWheelHandler
{
    private const float SpeedKeptPerSecond = 0.135f;
    private const float RestingSpeed = 2;
    private const float SpringRate = 14;
    private const float GivePastEnd = 0.35f;
    private const float UnitsPerNotch = 80;

    // How quickly the velocity follows the finger: a finger that rests before it lifts throws nothing.
    private const float TrackingRate = 25;

    private PointerEventData? _drag;
    private Vector2 _dragOrigin;
    private Vector2 _lastOffset;

    /// <summary>Raised with the normalized position in each frame in which the content has moved.</summary>
    public event UIAction<Vector2>? Scrolled;

    [Serialized]
    public RectTransform? Viewport { get; set; }

    [Serialized]
    public RectTransform? Content { get; set; }

    [Serialized]
    public bool Horizontal { get; set; }

    [Serialized]
    public bool Vertical { get; set; } = true;

    [Serialized]
    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>The content's speed in UI units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) shows the content's lower left end, and (1, 1) its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => Vector2.ConditionalSelect(Vector2.GreaterThan(Range, Vector2.Zero), Offset / Range, Vector2.UnitY);
        set => Offset = value * Range;
    }

    internal override bool NeedsRect => true;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    private Vector2 ContentSize => Content.IsAlive() ? Content.Rect.Size * Content.LocalScale.AsVector2() : Vector2.Zero;

    /// <summary>How much longer the content is than the view.</summary>
    private Vector2 Range => Vector2.Max(ContentSize - View.Rect.Size, Vector2.Zero);

    /// <summary>
    /// How far the view is from the content's lower left end. Short content rests at the upper left, at 0.
    /// </summary>
    private Vector2 Offset
    {
        get
        {
            if (!Content.IsAlive())
            {
                return Vector2.Zero;
            }

            var corner = View.InverseTransformPoint(Content.TransformPoint(new Vector3(Content.Rect.Min, 0))).AsVector2();
            return View.Rect.Min - corner + new Vector2(0, Math.Max(View.Rect.Height - ContentSize.Y, 0));
        }

        set => Content?.AnchoredPosition -= (value - Offset) * Axes;
    }

    void IDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        _drag ??= eventData;
        _dragOrigin = Offset + InView(_drag.Position);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (eventData == _drag)
        {
            var wanted = _dragOrigin - InView(eventData.Position);
            Offset = Vector2.Lerp(WithinRange(wanted), wanted, GivePastEnd);
        }
    }

    void IDragHandler.OnEndDrag(PointerEventData eventData) => _drag = eventData == _drag ? null : _drag;

    void IWheelHandler.OnWheel(PointerEventData eventData)
    {
        var notches = Vertical ? eventData.Wheel : new Vector2(eventData.Wheel.X - eventData.Wheel.Y, 0);
        Velocity = Vector2.Zero;
        Offset = WithinRange(Offset + (notches * UnitsPerNotch));
    }

    protected override void OnEnable() => VerticalScrollbar?.Dragged += ScrollTo;

    protected override void OnDisable()
    {
        VerticalScrollbar?.Dragged -= ScrollTo;
        (_drag, Velocity) = (null, Vector2.Zero);
    }

    protected override void LateUpdate()
    {
        var delta = GameTime.UnscaledDelta;
        if (_drag is null)
        {
            Coast(delta);
        }
        else if (delta > 0)
        {
            Velocity = Vector2.Lerp(Velocity, -(Offset - _lastOffset) / delta, 1 - MathF.Exp(-TrackingRate * delta));
        }

        VerticalScrollbar?.Show(NormalizedPosition.Y, View.Rect.Height / Math.Max(ContentSize.Y, 1));
        var hasMoved = Vector2.Distance(_lastOffset, Offset) > 0.01f;
        _lastOffset = Offset;
        if (hasMoved)
        {
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private void Coast(float delta)
    {
        var moved = Offset - (Velocity * delta);
        var excess = (moved - WithinRange(moved)) * Axes;
        var spring = MathF.Exp(-SpringRate * delta);
        if (Velocity != Vector2.Zero || excess.Length() > 0.01f)
        {
            Offset = moved - (excess * (1 - spring));
        }

        Velocity *= Axes * (excess == Vector2.Zero ? MathF.Pow(SpeedKeptPerSecond, delta) : spring * spring);
        Velocity = Velocity.Length() < RestingSpeed ? Vector2.Zero : Velocity;
    }

    private void ScrollTo(float value) =>
        (Velocity, NormalizedPosition) = (Vector2.Zero, NormalizedPosition with { Y = value });

    private Vector2 WithinRange(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private Vector2 InView(Vector2 screen) => View.ScreenToLocal(screen);
}
