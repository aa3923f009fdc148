/*
 * On Start it configures and initializes OneSignal, asks for the permission, and hooks up the
 * permission listener. The Firebase handler follows later, from a routine that waits until
 * Firebase is ready.
 */
using System.Collections;
using Orvix.OfficialPluginsBridge;
using Platform;

namespace Kelmora;

/// <summary>Sets push up: OneSignal owns the permission, and Firebase brings the messages.</summary>
public sealed class OneSignalLoader : Behaviour
{
    private const string RequestedKey = "push_request_ever";

    public static string OneSignalAppId => App.Service<BuildSettings>().OneSignalAppId ?? "";

    /// <summary>Asks for the permission, at most once an install.</summary>
    public static void RequestPushPermission()
    {
        var asked = Preferences.GetInt(RequestedKey) > 0;
        var granted = OneSignalUtils.IsPermissionGranted();
        // While OneSignal offers no Notifications this is false, so the key below stays unset and
        // a later call can still ask. That is why Initialize comes before the request in Start.
        var canRequest = OneSignalUtils.IsShouldRequestPermission();
        if (!asked && canRequest && !granted)
        {
            OneSignalUtils.RequestPushPermission();
            Preferences.SetInt(RequestedKey, 1);
        }

        // The values were read before the request, so they don't show the player's answer.
        DebugUtil.Log($"push permission granted:{granted},should request:{canRequest},request ever:{asked}");
    }

    protected override void Start()
    {
        var oneSignal = App.Service<IOneSignal>();
        oneSignal.SetLogLevels(log: OneSignalLogLevel.Info, alert: OneSignalLogLevel.None);
        oneSignal.SetConsent(isRequired: false, isGiven: true);
        oneSignal.Initialize(OneSignalAppId);
        oneSignal.SetLocationShared(false);
        RequestPushPermission();
        OneSignalUtils.InitOneSignal();
        StartRoutine(ListenToFirebase());
    }

    private static IEnumerator ListenToFirebase()
    {
        // The condition is polled, so Start returns at once and messages are handled only after
        // this wait ends.
        yield return new WaitUntil(() => OrvixFirebaseObject.Instance.IsInitialized);
        OneSignalUtils.InitFirebase();
        var token = Preferences.GetString(OrvixFirebaseObject.TokenKey);
        DebugUtil.Log("init firebase notification finish, local fcm token:" + Secrets.Mask(token));
    }
}
