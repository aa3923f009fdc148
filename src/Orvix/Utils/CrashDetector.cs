namespace Orvix.Utils;

/// <summary>Has the Android plug-in watch for crashes and stalls. Each leaves a marker for the next start.</summary>
public sealed class CrashDetector
{
    internal const string MarkerKey = "orvix_detect_crash_anr";

    private ICrashDetectorPlugin? detector;

    public void StartDetect()
    {
        detector = App.Service<ICrashDetectorPlugin>();
        detector.startDetect(new CrashDetectorCallback());
    }

    public void MakeCrash() => detector?.makeCrash();

    public void MakeAnr() => detector?.makeAnr();
}
