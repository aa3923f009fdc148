namespace Kelmora;

/// <summary>Asks the game logic to sync its data when the app quits.</summary>
public sealed class BackgroundListen : Behaviour
{
    protected override void OnAppQuit()
    {
        if (HotfixLoader.Instance is { IsLoadedAssembly: true, ILEnv.IsLinked: true } host)
        {
            host.ILEnv.Invoke("Hotfix.Kelmora.AccessLoader", "SyncRemoteAccessWhenAppQuit");
        }
    }
}
