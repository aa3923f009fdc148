namespace Engine.UI;

/// <summary>A behaviour that changes how its object and all below it are drawn and touched.</summary>
internal interface IPlacementModifier
{
    Placement Modify(Placement placement);
}
