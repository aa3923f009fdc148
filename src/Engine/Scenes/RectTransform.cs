using System.Numerics;

namespace Engine;

/// <summary>
/// A rectangle laid out inside its parent's. The anchors are two points of the parent, as fractions of its size from
/// the lower left; the rectangle is as large as the span between them plus <see cref="SizeDelta"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _sizeDelta = new(100);
    private Vector3 _scale = Vector3.One;
    private float _z;

    internal RectTransform() { }

    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point that it is placed by and turns about, as fractions of its own size.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>How far the pivot is from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta
    {
        get => Driver?.Size ?? _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>How far the lower left corner is from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>How far the upper right corner is from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => RectWithin(ParentRect);

    public override Vector3 LocalPosition
    {
        get => PositionWithin(ParentRect);
        set
        {
            AnchoredPosition = value.AsVector2() - AnchorPoint(ParentRect);
            _z = value.Z;
        }
    }

    public override Vector3 LocalScale
    {
        get => Driver is { } driver ? new Vector3(driver.Scale) : _scale;
        set => _scale = value;
    }

    /// <summary>While set, it decides the size, place and scale.</summary>
    internal IRectDriver? Driver { get; set; }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    /// <summary>Makes it fill its parent.</summary>
    public void Stretch() =>
        (AnchorMin, AnchorMax, AnchoredPosition, SizeDelta) = (default, Vector2.One, default, default);

    // These two take the parent's rectangle, which a walk down the tree has at hand.
    internal Rect RectWithin(Rect parent)
    {
        var size = ((AnchorMax - AnchorMin) * parent.Size) + SizeDelta;
        return new Rect(-size * Pivot, size);
    }

    internal Vector3 PositionWithin(Rect parent) =>
        Driver?.Position ?? new Vector3(AnchorPoint(parent) + AnchoredPosition, _z);

    internal override Transform CopyPlacement() => new RectTransform
    {
        AnchorMin = AnchorMin,
        AnchorMax = AnchorMax,
        Pivot = Pivot,
        AnchoredPosition = AnchoredPosition,
        LocalRotation = LocalRotation,
        _sizeDelta = _sizeDelta,
        _scale = _scale,
        _z = _z,
    };

    private Vector2 AnchorPoint(Rect parent) => parent.Min + (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * parent.Size);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + ((max - min) * Pivot);
    }
}
