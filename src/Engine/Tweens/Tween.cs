namespace Engine.Tweens;

/// <summary>
/// A change over scaled time. It plays from the moment it is made, starts from the value that it finds at its first
/// step, and is killed when its target is destroyed or a callback throws.
/// </summary>
public abstract partial class Tween
{
    private EngineObject? _target;
    private TweenCallback? _onComplete;
    private LoopType _loopType;
    private int _loops = 1;
    private int _loop;
    private double _elapsed;
    private bool _isAdvancing;
    private bool _skipsToEnd;

    private protected Tween() => App.Current.Tweens.Add(this);

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>A sequence plays it, not the loop.</summary>
    internal bool IsNested { get; set; }

    internal double TotalDuration => _loops < 0 ? double.PositiveInfinity : (double)Duration * _loops;

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>The default is <see cref="Ease.OutQuad"/>. In a sequence, each tween keeps its own.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays it <paramref name="loops"/> times in all; -1 is for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        (_loops, _loopType) = (loops == 0 ? 1 : loops, type);
        return this;
    }

    public Tween SetTarget(EngineObject target)
    {
        _target = target;
        return this;
    }

    public Tween OnComplete(TweenCallback? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Stops it where it is, or with <paramref name="complete"/> at its end, running its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!complete || _loops < 0)
        {
            IsActive = false;
            return;
        }

        // Asked by one of its own callbacks, it ends that step first; a step within it would run the callback again.
        _skipsToEnd = true;
        if (!_isAdvancing)
        {
            Advance(TotalDuration);
        }
    }

    internal void Advance(double delta)
    {
        _elapsed += delta;
        _isAdvancing = true;
        try
        {
            if (Seek(_elapsed) || (_skipsToEnd && Seek(TotalDuration)))
            {
                IsActive = false;
            }
        }
        catch (Exception error)
        {
            IsActive = false;
            EngineLog.Error(error);
        }

        _isAdvancing = false;
    }

    /// <summary>Shows it as it is <paramref name="time"/> seconds in. True when that is its end.</summary>
    internal bool Seek(double time)
    {
        IsActive &= _target is not { IsDestroyed: true };
        if (!IsActive)
        {
            return false;
        }

        var isOver = time + FrameClock.Tolerance >= TotalDuration;
        var loop = isOver ? _loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        if (loop > _loop)
        {
            ShowLoop(_loop, Duration);
            if (_loopType == LoopType.Restart)
            {
                Rewind();
            }
        }

        _loop = loop;
        ShowLoop(loop, isOver ? Duration : time - (loop * (double)Duration));
        if (isOver && IsActive)
        {
            _onComplete?.Invoke();
        }

        return isOver;
    }

    /// <summary>Makes it ready to play from its start again.</summary>
    internal virtual void Rewind() => _loop = 0;

    /// <summary>Puts back the values that it found, without any callback.</summary>
    internal abstract void Undo();

    /// <summary>Shows one loop at a time from 0 to <see cref="Duration"/>.</summary>
    private protected abstract void Show(double time);

    private void ShowLoop(int loop, double time) =>
        Show(_loopType == LoopType.Yoyo && loop % 2 == 1 ? Duration - time : time);
}
