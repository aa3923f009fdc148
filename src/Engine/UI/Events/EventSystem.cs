using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns touches into the UI's pointer events. An event goes to the nearest object, from the touched one upwards, that
/// has an enabled behaviour to handle it. Of several event systems in the loaded scenes, only the oldest works.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly AppLocal<List<EventSystem>> Running = new(() => []);

    private readonly Dictionary<int, Press> _presses = [];

    public static EventSystem? Current => Running.Value is [var oldest, ..] ? oldest : null;

    /// <summary>The object of the topmost graphic at a point of the screen, over all canvases; or null.</summary>
    public SceneObject? ObjectAt(Vector2 position)
    {
        var pointer = new PointerEventData(this) { Position = position };
        List<RaycastResult> hits = [];
        foreach (var canvas in App.Current.Renderer.VisibleCanvases.Reverse())
        {
            if (hits.Count == 0 && canvas.GetComponent<GraphicRaycaster>() is { Enabled: true } raycaster)
            {
                raycaster.Raycast(pointer, hits);
            }
        }

        return hits is [var top, ..] ? top.SceneObject : null;
    }

    protected override void OnEnable() => Running.Value.Add(this);

    protected override void OnDisable()
    {
        Running.Value.Remove(this);
        foreach (var press in _presses.Values.ToArray())
        {
            press.End(over: null);
        }

        _presses.Clear();
    }

    protected override void Update()
    {
        if (Current != this)
        {
            return;
        }

        var touches = App.Current.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            Follow(touches[i]);
        }

        if (Input.Wheel != Vector2.Zero)
        {
            SendWheel();
        }
    }

    private void SendWheel()
    {
        var wheel = new PointerEventData(this) { Position = Input.MousePosition, Wheel = Input.Wheel };
        var target = Handlers.Nearest<IWheelHandler>(ObjectAt(wheel.Position));
        Handlers.Send<IWheelHandler>(target, handler => handler.OnWheel(wheel));
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            var pointer = new PointerEventData(this)
            {
                FingerId = touch.FingerId,
                Position = touch.Position,
                PressPosition = touch.Position,
            };
            var begun = _presses[touch.FingerId] = new Press(pointer, ObjectAt(touch.Position));
            begun.Begin();
        }
        else if (_presses.TryGetValue(touch.FingerId, out var press))
        {
            press.MoveTo(touch.Position);
            if (touch.IsOver && _presses.Remove(touch.FingerId))
            {
                press.End(over: touch.Phase == TouchPhase.Ended ? ObjectAt(touch.Position) : null);
            }
        }
    }
}
