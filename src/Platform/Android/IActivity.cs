namespace Platform;

/// <summary>The Android activity that the game runs in.</summary>
public interface IActivity
{
    /// <summary>The app's package identifier.</summary>
    string PackageName { get; }

    /// <summary>The intent that launched the activity, if any.</summary>
    Intent? Intent { get; }

    void StartActivity(Intent intent);

    void Finish();

    /// <summary>Ends the app's process, once pending saves and preferences are written.</summary>
    void KillProcess();
}
