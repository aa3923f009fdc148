namespace Kelmora;

/// <summary>When it is enabled, its object moves to the first of the anchors that is showing.</summary>
public sealed class PositionBinding : Behaviour
{
    public Transform?[]? Anchored;

    protected override void OnEnable()
    {
        if (Anchored?.FirstOrDefault(anchor => anchor is { SceneObject.ActiveInHierarchy: true }) is { } first)
        {
            Transform.Position = first.Position;
        }
    }
}
