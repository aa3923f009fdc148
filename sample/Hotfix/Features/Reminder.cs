using Notification;

namespace Hotfix.Kelmora;

/// <summary>Calls the player back a while after they have left. The client cancels it if they return first.</summary>
internal static class Reminder
{
    // Short enough to try out; a real game would wait for hours.
    private static readonly TimeSpan Absence = TimeSpan.FromSeconds(30);

    public static void Start() => NotificationManager.Instance.Initialize(Schedule, checkIntentDataActon: null);

    private static void Schedule() => NotificationManager.Instance.SendNotification(
        "Kelmora", LanguageManager.Instance.GetText("UI_ComeBack"), WallClock.Now + Absence);
}
