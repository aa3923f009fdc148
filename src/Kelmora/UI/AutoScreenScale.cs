/*
 * Fits a panel to the width of RootRect by interpolating between a minimum and a maximum scale and
 * offset. Awake records the panel's position and mirroring, and Start then computes the result
 * once from them.
 */
using System.Numerics;

namespace Kelmora;

/// <summary>Before its first frame, scales and shifts its panel by how wide another rectangle is.</summary>
public sealed class AutoScreenScale : Behaviour
{
    public RectTransform? RootRect;
    public int MaxWidth;
    public int MinWidth;
    public float MaxScale;
    public float MinScale;
    public Vector2 MaxOffset;
    public Vector2 MinOffset;

    private RectTransform _scaleRect = null!;
    private Vector2 _baseAnchoredPos;

    // A mirrored panel stays mirrored.
    private bool xNagetive;
    private bool yNagetive;

    protected override void Awake()
    {
        _scaleRect = (RectTransform)Transform;
        // Read before UpdateScale overwrites the position, since the offset is added to it.
        _baseAnchoredPos = _scaleRect.AnchoredPosition;
        (xNagetive, yNagetive) = (_scaleRect.LocalScale.X < 0, _scaleRect.LocalScale.Y < 0);
    }

    protected override void Start() => UpdateScale();

    private void UpdateScale()
    {
        var span = MaxWidth - MinWidth;
        // The share runs from 0 to 1: with limits 1000 and 2000, a width of 1500 gives 0.5.
        // Without a positive span it is 0, which avoids a division by zero and leaves RootRect
        // unread.
        var share = span > 0 ? (Math.Clamp(RootRect!.Rect.Width, MinWidth, MaxWidth) - MinWidth) / span : 0;
        var scale = MinScale + ((MaxScale - MinScale) * share);
        _scaleRect.LocalScale = new Vector3(xNagetive ? -scale : scale, yNagetive ? -scale : scale, 1);
        _scaleRect.AnchoredPosition = _baseAnchoredPos + MinOffset + ((MaxOffset - MinOffset) * share);
    }
}
