using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lines up its active children, each at its own size, from the upper left. It does so at the end of each frame, or at
/// once when asked.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private const int Horizontal = 0;

    private readonly int _axis;

    private protected LayoutGroup(int axis) => _axis = axis;

    /// <summary>Left, bottom, right and top.</summary>
    [Serialized]
    public Vector4 Padding { get; set; }

    [Serialized]
    public float Spacing { get; set; }

    /// <summary>
    /// Whether the children are made as wide as a column, or as high as a row; else they are centred in it.
    /// </summary>
    [Serialized]
    public bool StretchChildren { get; set; }

    /// <summary>Whether it makes itself as long as its children, as the content of a scroll view needs to be.</summary>
    [Serialized]
    public bool FitChildren { get; set; }

    internal sealed override bool NeedsRect => true;

    /// <summary>Lays out the groups on <paramref name="rect"/>'s object and below it now, the innermost first.</summary>
    public static void RebuildNow(RectTransform rect)
    {
        foreach (var group in Enumerable.Reverse(rect.SceneObject.GetComponentsInChildren<LayoutGroup>()))
        {
            if (group.Enabled)
            {
                group.Rebuild();
            }
        }
    }

    protected override void LateUpdate() => Rebuild();

    private void Rebuild()
    {
        // Reckoned from the upper left corner, with Y pointing down.
        var self = (RectTransform)Transform;
        var (before, after) = (new Vector2(Padding.X, Padding.W), new Vector2(Padding.Z, Padding.Y));
        var across = _axis == Horizontal ? 1 : 0;
        var room = (self.Rect.Size - before - after)[across];
        var (cursor, gap) = (before[_axis], 0f);
        foreach (var transform in self.ChildList)
        {
            if (transform is RectTransform { SceneObject.ActiveSelf: true } child)
            {
                var (size, corner) = (child.SizeDelta, before);
                size[across] = StretchChildren ? room : size[across];
                corner[across] += (room - size[across]) / 2;
                corner[_axis] = cursor + gap;
                child.AnchorMin = child.AnchorMax = Vector2.UnitY;
                child.SizeDelta = size;
                child.AnchoredPosition = new Vector2(corner.X, -corner.Y - size.Y) + (size * child.Pivot);
                (cursor, gap) = (corner[_axis] + size[_axis], Spacing);
            }
        }

        if (FitChildren)
        {
            var anchorSpan = self.Rect.Size - self.SizeDelta;
            self.SizeDelta = self.SizeDelta.WithElement(_axis, cursor + after[_axis] - anchorSpan[_axis]);
        }
    }
}
