namespace Platform;

/// <summary>
/// <c>com.zulmar.android.CrashCallback</c>. Called on the plug-in's thread; the process may end right after.
/// </summary>
public interface ICrashCallback
{
    void onCrash(string error);

    /// <summary>The app is not responding.</summary>
    void onAnr();
}
