namespace Orvix.Utils;

/// <summary>The SDK's own log, which is silent in a shipped app.</summary>
public static class OrvixLogger
{
    public static void Log(params ReadOnlySpan<object?> values) { }

    public static void LogWarning(params ReadOnlySpan<object?> values) { }

    public static void LogError(params ReadOnlySpan<object?> values) { }
}
