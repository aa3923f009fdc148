namespace Hotfix.Kelmora;

public static class AccessDataChecker
{
    /// <summary>
    /// Called once the pre-login has finished. A game with a server would fetch the player's data here; the loading
    /// screen stays until the callback.
    /// </summary>
    public static void SyncAccessDataWhenLaunch()
    {
        Account.ReadLoginReply();
        Launch.SyncAccessDataCallback();
    }
}
