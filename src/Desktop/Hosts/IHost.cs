namespace Desktop;

/// <summary>What stands between the game and the player: a window, or nothing.</summary>
internal interface IHost : IDisposable
{
    /// <summary>Tells the app about its screen and devices, before the first scene.</summary>
    void Attach(App app);

    /// <summary>Hands the app what has happened since the last frame.</summary>
    void PumpEvents(App app);

    void Present(App app);
}
