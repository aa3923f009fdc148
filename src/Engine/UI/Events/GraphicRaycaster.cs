namespace Engine.UI;

/// <summary>Makes the graphics of the canvas on its object touchable.</summary>
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>Appends the graphics under the pointer, the topmost first.</summary>
    public void Raycast(PointerEventData pointer, List<RaycastResult> results)
    {
        var graphics = Canvas.RootOf(Transform)?.Place() ?? [];
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var (graphic, placement) = graphics[i];
            if (graphic.RaycastTarget
                && placement.TakesInput
                && placement.Contains(pointer.Position)
                && graphic.Transform.IsWithin(Transform))
            {
                results.Add(new RaycastResult(graphic));
            }
        }
    }
}
