namespace Engine;

public sealed partial class App
{
    private volatile bool _quitRequested;

    /// <summary>Raised on the main thread when the running app is handed a link.</summary>
    public event Action<string>? DeepLinkActivated;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the app is in the background, where no frames are played.</summary>
    public bool IsPaused { get; private set; }

    public bool IsQuitRequested => _quitRequested;

    /// <summary>True from the first quit callback on.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Asks the host for an orderly quit after this frame. Any thread.</summary>
    public void RequestQuit() => _quitRequested = true;

    public void ActivateDeepLink(string url)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(DeepLinkActivated))
        {
            EngineLog.Guard(() => handler(url));
        }
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus != hasFocus)
        {
            HasFocus = hasFocus;
            Broadcast(behaviour => behaviour.NotifyFocus(hasFocus));
        }
    }

    /// <summary>As on a phone, focus is lost before a pause and comes back after the resume.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        if (paused)
        {
            SetFocus(false);
        }

        IsPaused = paused;
        Broadcast(behaviour => behaviour.NotifyPause(paused));
        if (paused)
        {
            Preferences.Flush();
        }
        else
        {
            SetFocus(true);
        }
    }

    /// <summary>
    /// Quits: the app goes to the background unless it is there already, and then come the quit callbacks, scene
    /// objects, services, preferences and last the data folder.
    /// </summary>
    public void Dispose()
    {
        if (IsQuitting)
        {
            return;
        }

        // On a phone an app always goes to the background before it is closed: that is when it schedules its
        // notifications and reports how long it was played. One that is there already is not paused again, but a
        // minimised window can have been given focus.
        SetPaused(true);
        SetFocus(false);
        IsQuitting = true;
        Broadcast(behaviour => behaviour.NotifyQuit());
        Scenes.DestroyEverything();

        // Cancelled work may resume right here, and must not then wait for a loop that will play no more frames.
        SynchronizationContext.SetSynchronizationContext(null);
        EngineLog.Guard(_stopping.Cancel);
        while (_owned.TryPop(out var resource))
        {
            EngineLog.Guard(resource.Dispose);
        }

        Preferences.Close();
        Log.Dispose();
        _dataFolder.Dispose();
        Ambient.Value = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext is LoopContext ? null : _outerContext);
    }

    private void Broadcast(Action<Behaviour> callback)
    {
        MakeCurrent();
        foreach (var behaviour in Scenes.FindAll<Behaviour>().Where(behaviour => behaviour.IsActiveAndEnabled))
        {
            EngineLog.Guard(() => callback(behaviour));
        }
    }
}
