/// <summary>The gated debug log: errors always reach the engine log, the rest only on a test device.</summary>
public static class DebugUtil
{
    private static readonly AppLocal<bool> TestDevice = new();

    /// <summary>The gate. The shell decides it at start-up and shows it as <c>Launch.IsTestDevice</c>.</summary>
    public static bool IsTestDevice
    {
        get => TestDevice.Value;
        set => TestDevice.Value = value;
    }

    public static void Log(string? content)
    {
        if (IsTestDevice)
        {
            EngineLog.Info(content);
        }
    }

    public static void LogWarning(string? content)
    {
        if (IsTestDevice)
        {
            EngineLog.Warning(content);
        }
    }

    [ScriptApi]
    public static void LogError(string? content) => EngineLog.Error(content);
}
