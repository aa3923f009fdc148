using System.Collections;
using Qorm.ThreadStorage;

namespace Hotfix.Kelmora;

/// <summary>The client calls these by name.</summary>
public static class LogicEntrance
{
    /// <summary>The first call into the logic, made behind the loading screen.</summary>
    public static IEnumerator Init()
    {
        RemoteConfig.Start().Forget();

        // With no server copy to wait for, saves can go to the disk from the start.
        ThreadStorageManager.Instance.Activate2RunThread();
        yield return Templates.Load();
    }

    /// <summary>The last call before the loading screen gives way to the game scene.</summary>
    public static void Enter()
    {
        View.Open<Menu>(Templates.Menu);
        Reminder.Start();
        DeepLinks.Start();
    }

    /// <summary>Shows the text of a key for a moment.</summary>
    public static void OpenToast(string key) => Toast.Show(key);
}
