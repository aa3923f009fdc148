namespace Platform;

/// <summary>The events that ThinkingData can send by itself.</summary>
[Flags]
public enum ThinkingAutoTrack
{
    AppStart = 1,
    AppEnd = 2,
    AppInstall = 32,
}
