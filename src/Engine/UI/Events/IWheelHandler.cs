/*
 * Receives wheel turns when its object is the nearest handler at or above the one under the mouse.
 */
namespace Engine.UI;

public interface IWheelHandler
{
    void OnWheel(PointerEventData eventData);
}
