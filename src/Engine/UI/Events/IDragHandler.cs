/*
 * The first move past the threshold calls OnBeginDrag and then OnDrag; OnEndDrag follows the
 * release and any click.
 */
namespace Engine.UI;

public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);

    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData);
}
