using System.Globalization;

namespace Engine;

/// <summary>The engine log: <c>game.log</c> in the data folder. Safe from any thread.</summary>
public static class EngineLog
{
    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>Runs a callback that must not take its caller down: what it throws is logged.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Error(error);
        }
    }

    private static void Write(LogLevel level, object? message) =>
        App.Current.Log.Write(level, Convert.ToString(message, CultureInfo.InvariantCulture) ?? "");
}
