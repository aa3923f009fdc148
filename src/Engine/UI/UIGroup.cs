namespace Engine.UI;

/// <summary>Fades its object and all below it as one, and can let touches pass through them.</summary>
public sealed class UIGroup : Behaviour, IPlacementModifier
{
    [Serialized]
    public float Alpha { get; set; } = 1;

    [Serialized]
    public bool TakesInput { get; set; } = true;

    Placement IPlacementModifier.Modify(Placement placement) => placement with
    {
        Tint = placement.Tint * (Color.White with { A = Alpha }),
        TakesInput = placement.TakesInput && TakesInput,
    };
}
