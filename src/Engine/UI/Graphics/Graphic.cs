namespace Engine.UI;

/// <summary>Something in a UI that is seen, or touched, or both. By itself it draws nothing.</summary>
public abstract class Graphic : Behaviour
{
    [Serialized]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether its rectangle takes touches, however transparent it is.</summary>
    [Serialized]
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    internal sealed override bool NeedsRect => true;

    internal virtual void Draw(in DrawContext context) { }
}
