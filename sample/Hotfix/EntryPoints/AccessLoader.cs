namespace Hotfix.Kelmora;

public static class AccessLoader
{
    /// <summary>
    /// Called as the app quits. A save made now is on the disk when it returns; nothing awaited would resume.
    /// </summary>
    public static void SyncRemoteAccessWhenAppQuit() => Progress.Current.Save();
}
