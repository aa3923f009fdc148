namespace Engine.UI;

/// <summary>Told on the object that took the press, wherever the finger is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
