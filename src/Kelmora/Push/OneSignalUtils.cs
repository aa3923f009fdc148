using Orvix;
using Platform;

namespace Kelmora;

/// <summary>The push permission, and what becomes of incoming push messages.</summary>
public static partial class OneSignalUtils
{
    private static readonly AppLocal<Action<bool>?> _onPermissionChanged = new();

    [ScriptApi]
    public static bool IsPermissionGranted() => Notifications("check push permission")?.Permission ?? false;

    public static bool IsShouldRequestPermission() =>
        Notifications("check should request push permission")?.CanRequestPermission ?? false;

    /// <summary>Asks the player; where the system won't ask again, through its settings page.</summary>
    [ScriptApi]
    public static void RequestPushPermission() =>
        Notifications("request push permission")?.RequestPermission(fallbackToSettings: true);

    /// <summary>
    /// Replaces the one listener. It is called on the main thread, with whether the permission is granted.
    /// </summary>
    [ScriptApi]
    public static void SetPermissionChangedListener(Action<bool>? listener) => _onPermissionChanged.Value = listener;

    [ScriptApi]
    public static void RemovePermissionChangedListener() => _onPermissionChanged.Value = null;

    /// <summary>Sets a ThinkingData user property, by which pushes can be aimed.</summary>
    [ScriptApi]
    public static void AddTaTag(string key, string? value) => OrvixSdk.setUserProperty(new() { [key] = value });

    public static void InitOneSignal() =>
        App.Service<IOneSignal>().Notifications?.PermissionChanged += OnMainLoop<bool>(OnPermissionChanged);

    public static void InitFirebase() =>
        App.Service<IFirebaseMessaging>().MessageReceived += OnMainLoop<PushMessage>(OnFirebaseMessageReceived);

    private static Action<T> OnMainLoop<T>(Action<T> handler)
    {
        var app = App.Current;
        return value => app.Post(() => handler(value));
    }

    private static IOneSignalNotifications? Notifications(string purpose)
    {
        var notifications = App.Service<IOneSignal>().Notifications;
        if (notifications is null)
        {
            DebugUtil.Log(purpose + " failed, init OneSignal first");
        }

        return notifications;
    }

    private static void OnPermissionChanged(bool granted)
    {
        DebugUtil.Log($"OnPermissionChanged, state granted:{granted}");
        _onPermissionChanged.Value?.Invoke(granted);
    }
}
