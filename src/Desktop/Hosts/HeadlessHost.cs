namespace Desktop;

/// <summary>The same game with no one to see, hear or touch it.</summary>
internal sealed class HeadlessHost : IHost
{
    public void Attach(App app) { }

    public void PumpEvents(App app) { }

    public void Present(App app) { }

    public void Dispose() { }
}
