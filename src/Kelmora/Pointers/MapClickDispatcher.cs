using System.Numerics;
using Engine.Drawing;
using Engine.UI;
using Qorm.Singleton;

namespace Kelmora;

/// <summary>
/// Gives presses and releases to the topmost registered object under the finger, whatever else lies over it. It reads
/// the touches itself, beside the event system, and honours the input gate.
/// </summary>
public sealed class MapClickDispatcher : SingletonMono<MapClickDispatcher>
{
    private readonly Dictionary<int, Action?> _clickDownDic = new(50);
    private readonly Dictionary<int, Action?> _clickUpDic = new(50);
    private readonly List<RaycastResult> _raycastResultList = new(5);
    private Camera? _uiCamera;
    private EventSystem? _es;
    private GraphicRaycaster? _raycaster;
    private bool _isWorking;

    /// <summary>Forgets every registration, and sets the raycaster to ask.</summary>
    [ScriptApi]
    public void DoInit(Camera? uiCamera, EventSystem? es, GraphicRaycaster? raycaster)
    {
        Reset();
        (_uiCamera, _es, _raycaster) = (uiCamera, es, raycaster);
    }

    [ScriptApi]
    public void DoWork() => _isWorking = true;

    [ScriptApi]
    public void DoPause() => _isWorking = false;

    /// <summary>Stops, and forgets the raycaster and every registration.</summary>
    [ScriptApi]
    public void DoLeave()
    {
        DoPause();
        DoInit(null, null, null);
    }

    /// <summary>Replaces the object's press callbacks.</summary>
    [ScriptApi]
    public void RegisterSingleDown(SceneObject ob, Action? callback) => _clickDownDic[ob.InstanceId] = callback;

    public void RegisterDown(SceneObject ob, Action? callback) => Combine(_clickDownDic, ob, callback);

    public void RegisterUp(SceneObject ob, Action? callback) => Combine(_clickUpDic, ob, callback);

    protected override void Update()
    {
        for (var i = 0; _isWorking && i < Input.Touches.Count; i++)
        {
            if (Input.Touches[i] is { Phase: TouchPhase.Began or TouchPhase.Ended } touch)
            {
                HandleTouch(isDown: touch.Phase == TouchPhase.Began, touch.Position);
            }
        }
    }

    private static void Combine(Dictionary<int, Action?> map, SceneObject ob, Action? callback) =>
        map[ob.InstanceId] = map.GetValueOrDefault(ob.InstanceId) + callback;

    private void Reset()
    {
        _clickDownDic.Clear();
        _clickUpDic.Clear();
        _raycastResultList.Clear();
    }

    private void HandleTouch(bool isDown, Vector2 position)
    {
        var map = isDown ? _clickDownDic : _clickUpDic;
        try
        {
            OperatorSingleClickEvent(map, position);
        }
        catch (Exception error)
        {
            OperatorSingleClickEvent(map, Input.MousePosition);
            DebugUtil.LogError(error.Message);
        }
    }

    /// <summary>Throws only when the raycast fails: a callback that has begun to run must not be run again.</summary>
    private void OperatorSingleClickEvent(Dictionary<int, Action?> map, Vector2 position)
    {
        var raycaster = _raycaster
            ?? throw new InvalidOperationException("MapClickDispatcher.DoInit must come before DoWork.");
        _raycastResultList.Clear();
        raycaster.Raycast(new PointerEventData(_es) { Position = position }, _raycastResultList);
        foreach (var result in _raycastResultList)
        {
            if (map.TryGetValue(result.SceneObject.InstanceId, out var callback))
            {
                Run(EventBlocker.Instance.IsPass(result.SceneObject) ? callback : null);
                return;
            }
        }

        static void Run(Action? callback)
        {
            try
            {
                callback?.Invoke();
            }
            catch (Exception error)
            {
                DebugUtil.LogError(error.Message);
            }
        }
    }
}
