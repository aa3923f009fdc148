/*
 * Passes events and device properties to ThinkingData. The constructor starts the service, so
 * IsInitialized can be constant. Both LogEvent overloads end in the dictionary one, which drops
 * all but "iap_complete" while OrvixEnableAppEvents is 0.
 */
using Orvix.Log;
using Orvix.Utils;

namespace Orvix.OfficialPluginsBridge;

/// <summary>Sends during the call, with the values unchanged.</summary>
public sealed class ThinkingEventBridge : EventBaseBridge
{
    private readonly IThinkingData _service = App.Service<IThinkingData>();

    public ThinkingEventBridge()
    {
        _service.Init(OrvixSdk.Settings.ThinkingAPPID, OrvixSdk.Settings.ThinkingServerURL);
        _service.EnableLog(false);
        // Only the value 1 tracks app starts and ends. With 2, for example, installs alone are
        // tracked here, though LogEvent still lets every event through.
        _service.EnableAutoTrack(OrvixLogUtil.OrvixEnableAppEvents == 1
            ? ThinkingAutoTrack.AppStart | ThinkingAutoTrack.AppEnd | ThinkingAutoTrack.AppInstall
            : ThinkingAutoTrack.AppInstall);
        OrvixUtils.IgnoreFailure(SendDeviceProperties);
    }

    public override bool IsInitialized => true;

    public override void LogEvent(string key, object? obj) => LogEvent(key, ObjectToDictionary(obj));

    public override void LogEvent(string key, Dictionary<string, object?> args)
    {
        if (OrvixLogUtil.OrvixEnableAppEvents != 0 || key == "iap_complete")
        {
            LogDebugEvent("[thinkingAnalytics]" + key, args);
            // Track gets its own dictionary, so entries the caller later adds or replaces don't
            // reach it.
            _service.Track(key, new Dictionary<string, object?>(args));
        }
    }

    private static void SendDeviceProperties()
    {
        var device = App.Service<IDevice>();
        OrvixSdk.setUserProperty(new()
        {
            ["systemMemorySize"] = device.MemoryMb,
            ["processorType"] = device.ProcessorType,
            ["processorFrequency"] = device.ProcessorMhz,
            ["processorCount"] = device.ProcessorCount,
        });
    }
}
