using Kelmora;
using Qorm.Singleton;

/// <summary>
/// A ticker: it reports the scaled seconds for which it has run, every tenth of a second or a little more.
/// </summary>
public sealed class CookWorker : SingletonMono<CookWorker>
{
    private const float CheckInterval = 0.1f;

    private bool _isWork;
    private float _mulTime;
    private float _singleTime;
    private Action<float>? _cookAction;

    /// <summary>Starts ticking from 0.</summary>
    [ScriptApi]
    public void InitWorker(Action<float>? call) => (_cookAction, _mulTime, _isWork) = (call, 0, true);

    [ScriptApi]
    public void Pause() => _isWork = false;

    [ScriptApi]
    public void Resume() => _isWork = true;

    [ScriptApi]
    public void End() => (_cookAction, _mulTime, _isWork) = (null, 0, false);

    /// <summary>Sets the elapsed time, in a development build only.</summary>
    [ScriptApi]
    public void ForceSet(float elapsed)
    {
        if (DefineSymbolsLoader.DEV)
        {
            _mulTime = elapsed;
        }
    }

    protected override void Update()
    {
        if (!_isWork)
        {
            return;
        }

        _mulTime += GameTime.Delta;
        _singleTime += GameTime.Delta;
        if (_singleTime >= CheckInterval)
        {
            _singleTime = 0;
            _cookAction?.Invoke(_mulTime);
        }
    }
}
