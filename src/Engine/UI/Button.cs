namespace Engine.UI;

/// <summary>Takes the clicks on the graphics of its object and below, and darkens them while it is held.</summary>
public sealed class Button : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPlacementModifier
{
    private bool _isHeld;

    public event UIAction? Clicked;

    [Serialized]
    public bool Interactable { get; set; } = true;

    [Serialized]
    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    /// <summary>Its tint while it is not interactable.</summary>
    [Serialized]
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => _isHeld = true;

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => _isHeld = false;

    Placement IPlacementModifier.Modify(Placement placement) =>
        placement with { Tint = placement.Tint * (!Interactable ? DisabledTint : _isHeld ? PressedTint : Color.White) };

    protected override void OnDisable() => _isHeld = false;
}
