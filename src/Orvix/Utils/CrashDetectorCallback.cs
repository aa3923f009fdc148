namespace Orvix.Utils;

/// <summary>Does its work on the plug-in's thread: there may be no next frame to leave it to.</summary>
public sealed class CrashDetectorCallback : ICrashCallback
{
    public void onCrash(string error)
    {
        StoreMarker("crash");
        OrvixSdk.sdkBridge?.LogEventFromThisThread("orvix_detect_crash", new() { ["orvix_error"] = error });
    }

    public void onAnr() => StoreMarker("anr");

    private static void StoreMarker(string marker)
    {
        Preferences.SetString(CrashDetector.MarkerKey, marker);
        Preferences.Save();
    }
}
