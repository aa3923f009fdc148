namespace Kelmora;

/// <summary>Asks the game logic, if it has come to run, to sync its data when the app quits.</summary>
public sealed class BackgroundListen : Behaviour
{
    protected override void OnAppQuit() =>
        HotfixLoader.Instance.Invoke("Hotfix.Kelmora.AccessLoader", "SyncRemoteAccessWhenAppQuit");
}
