using Qorm.Singleton;

namespace Kelmora;

/// <summary>Runs one action after a time without touches, and another at the next touch.</summary>
public sealed class SilenceTrigger : SingletonMono<SilenceTrigger>
{
    private Action? _silenceAction;
    private Action? _hideAction;
    private float _threshold;
    private float _elapse;
    private bool _isWorking;
    private bool _isBusy;

    /// <summary>
    /// Starts counting scaled seconds anew. Null stops it, and runs the hide action if one is waiting.
    /// </summary>
    [ScriptApi]
    public void SetSilenceAction(Action? ca, float threshold = 7)
    {
        (_silenceAction, _isWorking, _threshold, _elapse) = (ca, ca is not null, threshold, 0);
        if (ca is null)
        {
            ResetSilenceTimer();
        }
    }

    /// <summary>It runs once, at the next touch.</summary>
    [ScriptApi]
    public void SetHideAction(Action? ca) => _hideAction = ca;

    public void ResetSilenceTimer()
    {
        (_isBusy, _elapse) = (false, 0);

        // Taken before it runs, since it may throw, or stop the trigger and so come back here.
        var hide = _hideAction;
        _hideAction = null;
        hide?.Invoke();

        // One that it set itself would run in the very next frame of the same touch.
        _hideAction = null;
    }

    protected override void Update()
    {
        if (!_isWorking)
        {
            return;
        }

        if (Input.Touches.Count > 0)
        {
            ResetSilenceTimer();
        }

        _elapse += GameTime.Delta;
        if (_elapse >= _threshold && !_isBusy)
        {
            _isBusy = true;
            _silenceAction?.Invoke();
        }
    }
}
