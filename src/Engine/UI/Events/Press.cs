using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>The events of one finger: down, perhaps a drag, up, and a click if it ends where it began.</summary>
internal sealed class Press(PointerEventData pointer, SceneObject? touched)
{
    // A finger trembles; only a move of this share of the screen's height is meant as a drag.
    private const float DragThreshold = 0.008f;

    private readonly SceneObject? _dragged = Handlers.Nearest<IDragHandler>(touched);
    private SceneObject? _clicked = Handlers.Nearest<IPointerClickHandler>(touched);
    private SceneObject? _pressed =
        Handlers.Nearest<IPointerDownHandler>(touched) ?? Handlers.Nearest<IPointerUpHandler>(touched);

    public void Begin() => Handlers.Send<IPointerDownHandler>(_pressed, handler => handler.OnPointerDown(pointer));

    public void MoveTo(Vector2 position)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        if (_dragged is null || pointer.Delta == Vector2.Zero)
        {
            return;
        }

        if (!pointer.IsDragging && Vector2.Distance(position, pointer.PressPosition) > DragThreshold * Screen.Size.Y)
        {
            BeginDrag();
        }

        if (pointer.IsDragging)
        {
            Handlers.Send<IDragHandler>(_dragged, handler => handler.OnDrag(pointer));
        }
    }

    /// <summary>Ends it with the finger over that object; with null there is no click.</summary>
    public void End(SceneObject? over)
    {
        Release();
        if (Handlers.Nearest<IPointerClickHandler>(over) == _clicked)
        {
            Handlers.Send<IPointerClickHandler>(_clicked, handler => handler.OnPointerClick(pointer));
        }

        if (pointer.IsDragging)
        {
            Handlers.Send<IDragHandler>(_dragged, handler => handler.OnEndDrag(pointer));
        }
    }

    private void BeginDrag()
    {
        // Dragging a list is no press and no click of the row that the finger happened to land on.
        _clicked = _clicked == _dragged ? _clicked : null;
        if (_pressed != _dragged)
        {
            Release();
        }

        pointer.IsDragging = true;
        Handlers.Send<IDragHandler>(_dragged, handler => handler.OnBeginDrag(pointer));
    }

    private void Release()
    {
        var pressed = _pressed;
        _pressed = null;
        Handlers.Send<IPointerUpHandler>(pressed, handler => handler.OnPointerUp(pointer));
    }
}
