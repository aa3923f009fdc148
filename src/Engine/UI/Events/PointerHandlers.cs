namespace Engine.UI;

// An event goes to the nearest object, from the touched one upwards, that has an enabled behaviour to handle it.
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Told on the object that took the press, wherever the finger is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);

    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData);
}

public interface IWheelHandler
{
    void OnWheel(PointerEventData eventData);
}
