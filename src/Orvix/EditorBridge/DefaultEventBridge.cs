namespace Orvix.EditorBridge;

/// <summary>Fills a slot that has no service, and drops what it is given.</summary>
public sealed class DefaultEventBridge : EventBaseBridge
{
    public override bool IsInitialized => true;

    public override void LogEvent(string key, object? obj) { }

    public override void LogEvent(string key, Dictionary<string, object?> args) { }
}
