/*
 * Callbacks reach the events by two paths. Clicks and presses go through Accept, which tests the
 * gate, the button and the interval, may start the sound, and records the time. Drags and releases
 * go through Forward, which tests only the gate. The register methods fill the fields that the
 * handlers read later; clicks and presses each keep their own interval, last time and sound flag.
 */
using Engine.UI;
using Qorm.Audio;

namespace Kelmora;

/// <summary>
/// Hands its object's pointer events to callbacks, unless the <see cref="EventBlocker"/> refuses them. A click or a
/// press is also dropped on a disabled button, and within its interval of the last one or of its registration.
/// </summary>
public class EventListener : Behaviour, IPointerClickHandler, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    private const string ClickSoundPath = "Common/Audio/sfx_common_buttonclick";

    private Action<PointerEventData>? _onClick;
    private Action<PointerEventData, SceneObject>? _onClickBackOb;
    private Action<PointerEventData>? _onDragBegin;
    private Action<PointerEventData>? _onDrag;
    private Action<PointerEventData>? _onDragEnd;
    private Action<PointerEventData>? _onDown;
    private Action<PointerEventData>? _onUp;
    private float _clickInterval;
    private float _clickTime;
    private bool _isAutoClickAudio;
    private float _downInterval;
    private float _downTime;
    private bool _isAutoDownAudio;

    private bool IsPass => EventBlocker.Instance.IsPass(SceneObject);

    /// <summary>The object's listener, which is added when it has none.</summary>
    [ScriptApi]
    public static EventListener Get(SceneObject ob) => ob.GetOrAddComponent<EventListener>();

    [ScriptApi]
    public static EventListener Get(Component component) => Get(component.SceneObject);

    [ScriptApi]
    public void RegisterClick(Action<PointerEventData>? callback, float interval = 0.25f, bool isAutoAudio = true)
    {
        // The slot of the other overload is left alone, so a callback registered there still runs
        // on the same click. Null empties only this slot.
        _onClick = callback;
        RestartClickInterval(interval, isAutoAudio);
    }

    /// <summary>Runs after the plain click callback, with which it shares the interval and the sound.</summary>
    [ScriptApi]
    public void RegisterClick(
        Action<PointerEventData, SceneObject>? callback, float interval = 0.25f, bool isAutoAudio = true)
    {
        _onClickBackOb = callback;
        RestartClickInterval(interval, isAutoAudio);
    }

    /// <summary>Unlike the other registrations, it keeps the callbacks that were registered before.</summary>
    [ScriptApi]
    public void RegisterDown(Action<PointerEventData>? callback, float interval = 0, bool isAutoAudio = true)
    {
        // Adding the same callback twice makes it run twice a press. The interval and the sound
        // flag are shared, so the latest registration sets them for the earlier callbacks too.
        _onDown += callback;
        (_downInterval, _downTime, _isAutoDownAudio) = (interval, GameTime.Real, isAutoAudio);
    }

    [ScriptApi]
    public void RegisterUp(Action<PointerEventData>? callback) => _onUp = callback;

    [ScriptApi]
    public void RegisterDragBegin(Action<PointerEventData>? callback) => _onDragBegin = callback;

    [ScriptApi]
    public void RegisterDrag(Action<PointerEventData>? callback) => _onDrag = callback;

    [ScriptApi]
    public void RegisterDragEnd(Action<PointerEventData>? callback) => _onDragEnd = callback;

    /// <summary>Drops every callback. A click still makes its sound.</summary>
    [ScriptApi]
    public void UnRegisterEvents()
    {
        // The intervals, times and sound flags are kept. A press turns silent, unlike a click,
        // because OnPointerDown looks for a callback before it calls Accept.
        _onClick = _onDragBegin = _onDrag = _onDragEnd = _onDown = _onUp = null;
        _onClickBackOb = null;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accept(ref _clickTime, _clickInterval, _isAutoClickAudio))
        {
            _onClick?.Invoke(eventData);
            // This field is read after the first callback has run, so a first callback that calls
            // UnRegisterEvents also stops this one.
            _onClickBackOb?.Invoke(eventData, SceneObject);
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => Forward(_onDragBegin, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Forward(_onDrag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Forward(_onDragEnd, eventData);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // The null test comes first, so that a press nobody listens to neither plays the sound nor
        // restarts the interval.
        if (_onDown is not null && Accept(ref _downTime, _downInterval, _isAutoDownAudio))
        {
            _onDown(eventData);
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Forward(_onUp, eventData);

    /// <summary>
    /// Registering counts as a click: at time 10 with interval 0.25, a click at 10.2 is dropped and
    /// one at 10.25 is accepted.
    /// </summary>
    private void RestartClickInterval(float interval, bool isAutoAudio) =>
        (_clickInterval, _clickTime, _isAutoClickAudio) = (interval, GameTime.Real, isAutoAudio);

    private bool Accept(ref float lastTime, float interval, bool withSound)
    {
        var now = GameTime.Real;
        // An object without a Button passes the second test, as the pattern matches only an
        // existing one. With interval 0, the default for presses, the last test refuses nothing
        // while the clock doesn't run backwards.
        if (!IsPass || GetComponent<Button>() is { Enabled: false } || now - lastTime < interval)
        {
            return false;
        }

        if (withSound)
        {
            AudioManager.Instance.PlaySound(ClickSoundPath).Forget();
        }

        // Refused events return before this, so rapid tapping doesn't prolong the wait.
        lastTime = now;
        return true;
    }

    private void Forward(Action<PointerEventData>? callback, PointerEventData eventData)
    {
        if (IsPass)
        {
            callback?.Invoke(eventData);
        }
    }
}
