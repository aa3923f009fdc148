namespace Orvix;

/// <summary>
/// The way to one analytics service. Logging never blocks; a map is not to be changed once it is logged.
/// </summary>
public interface IEventBridge
{
    bool IsInitialized { get; }

    /// <summary>The parameters are the public fields of <paramref name="obj"/>.</summary>
    void LogEvent(string key, object? obj);

    void LogEvent(string key, Dictionary<string, object?> args);
}
