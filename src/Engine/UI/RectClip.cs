namespace Engine.UI;

/// <summary>
/// What lies below its object is neither seen nor touched outside its rectangle, which must be upright.
/// </summary>
public sealed class RectClip : Behaviour, IPlacementModifier
{
    internal override bool NeedsRect => true;

    Placement IPlacementModifier.Modify(Placement placement) =>
        placement with { Clip = placement.Clip?.Intersect(placement.ScreenBounds) ?? placement.ScreenBounds };
}
