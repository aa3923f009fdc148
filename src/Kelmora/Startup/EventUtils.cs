/*
 * Builds the events of the loading sequence and passes them through InternalSendEvent, which logs
 * each and gives it to the SDK. Launch sends the start event first, then the milestones, then the
 * end event with the elapsed time. No state is kept here, so that order is up to the caller.
 */
using Orvix;
using Platform;
using Qorm.Singleton;

namespace Kelmora;

/// <summary>Sends the start-up funnel: the start of loading, each milestone, and the end.</summary>
public sealed class EventUtils : Singleton<EventUtils>
{
    public const string UserTestGroup = "";

    private EventUtils() { }

    [ScriptApi]
    public static string GetAppFlyerUserID() => App.Service<IAppsFlyer>().AppsFlyerId;

    public void SendLoadingStartEvent() => SendLoadingBoundary("loading_start", seconds: null);

    /// <param name="duration_time">Whole seconds since loading started.</param>
    public void SendLoadingEndEvent(int duration_time) => SendLoadingBoundary("loading_end", duration_time);

    /// <summary>
    /// The event's name stays the same and the milestone goes in act, such as "halvex_begin".
    /// </summary>
    public void SendLoadingProcessEvent(string act) => InternalSendEvent("loading_process", new() { ["act"] = act });

    private static void SendLoadingBoundary(string key, int? seconds)
    {
        Dictionary<string, object?> parameters = new()
        {
            ["act"] = key,
            ["act_object"] = "",
            ["object_from"] = "",
            ["object_type"] = "",
            ["object_order"] = 0,
        };
        // The start event has no duration_time key at all, rather than one with a null value.
        if (seconds is not null)
        {
            parameters["duration_time"] = seconds;
        }

        parameters["user_test_group"] = UserTestGroup;
        InternalSendEvent(key, parameters);
    }

    private static void InternalSendEvent(string key, Dictionary<string, object?> parameters)
    {
        // The JSON is for the debug log only; the SDK gets the dictionary.
        DebugUtil.Log($"send event:{key}, value:{RecordJson.Write(parameters)}");
        OrvixSdk.LogEvent(key, parameters, IsSendThinking: true);
    }
}
