namespace Platform;

/// <summary>The Android plug-in class <c>com.zulmar.android.CrashDetector</c>.</summary>
public interface ICrashDetectorPlugin
{
    void startDetect(ICrashCallback callback);

    /// <summary>Crashes the process, to try the detection out.</summary>
    void makeCrash();

    /// <summary>Stalls the main thread, to try the detection out.</summary>
    void makeAnr();
}
