namespace Platform;

/// <summary>The Android plug-in that guards the process's crash handler.</summary>
public interface ICrashProtector
{
    /// <summary>Arms it anew for the current activity.</summary>
    void Generate();
}
