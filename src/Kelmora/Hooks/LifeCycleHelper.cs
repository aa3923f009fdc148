using Qorm.Singleton;

namespace Kelmora;

/// <summary>Passes the app's quit and pause on to the game logic.</summary>
public sealed class LifeCycleHelper : SingletonMono<LifeCycleHelper>
{
    [ScriptApi]
    public event Action? onApplicationQuit;

    /// <summary>True on a pause, false on the resume.</summary>
    [ScriptApi]
    public event Action<bool>? onApplicationPause;

    protected override void OnAppQuit() => onApplicationQuit?.Invoke();

    protected override void OnAppPause(bool paused) => onApplicationPause?.Invoke(paused);
}
