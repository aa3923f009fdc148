using System.Reflection;

namespace Orvix;

public abstract class EventBaseBridge : IEventBridge
{
    public abstract bool IsInitialized { get; }

    public abstract void LogEvent(string key, object? obj);

    public abstract void LogEvent(string key, Dictionary<string, object?> args);

    /// <summary>The record's public fields, static ones too, in the order of their declaration.</summary>
    protected static Dictionary<string, object?> ObjectToDictionary(object? obj)
    {
        Dictionary<string, object?> map = [];
        var fields = obj?.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static) ?? [];
        foreach (var field in fields.OrderBy(field => field.MetadataToken))
        {
            map[field.Name] = field.GetValue(obj);
        }

        return map;
    }

    /// <summary>Reports a step of a service's start into the start-up funnel.</summary>
    private protected static void LogLoadingProcess(string act) =>
        OrvixSdk.LogEvent("loading_process", new() { ["act"] = act }, IsSendThinking: true);

    /// <summary>A place for a breakpoint that sees each event on its way out.</summary>
    protected void LogDebugEvent(string key, Dictionary<string, object?> args) { }
}
