/*
 * Passes analytics events to AppsFlyer. The constructor creates the object that reports the start,
 * and until then each event is kept as an action in a queue. HandleInitialized opens the gate and
 * empties that queue, while SetAFCustomData waits on its own for ThinkingData, hands its ids to
 * AppsFlyer and then logs a session start.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Orvix.Log;
using Orvix.Utils;

namespace Orvix.OfficialPluginsBridge;

/// <summary>
/// Starts AppsFlyer. Events wait for that, and from then on are sent during the call, every value as text.
/// </summary>
public sealed class AppFlyerEventBridge : EventBaseBridge
{
    private const int FramesBeforeCustomData = 10;

    private readonly IAppsFlyer _service = App.Service<IAppsFlyer>();
    private readonly ConcurrentQueue<Action> _held = new();
    private volatile bool _isInitialized;

    public AppFlyerEventBridge()
    {
        var holder = new SceneObject("AppsFlyerObject");
        holder.KeepAcrossScenes();
        var attribution = holder.AddComponent<OrvixAppFlyerObject>();
        attribution.devKey = OrvixSdk.Settings.AppFlyerKey;
        attribution.OnInitialized += HandleInitialized;
    }

    public override bool IsInitialized => _isInitialized;

    /// <summary>
    /// The object is turned into a dictionary only when the event is sent, so a held event shows
    /// the object as it is at that moment.
    /// </summary>
    public override void LogEvent(string key, object? obj) => WhenInitialized(() => Send(key, ObjectToDictionary(obj)));

    public override void LogEvent(string key, Dictionary<string, object?> args) =>
        WhenInitialized(() => Send(key, args));

    private static Dictionary<string, string> _convertToHashStr(Dictionary<string, object?> args)
    {
        var texts = new Dictionary<string, string>(args.Count);
        foreach (var (name, value) in args)
        {
            if (value is not null)
            {
                // Five decimals and the invariant culture give the same text on each device:
                // 0.0123456 becomes "0.01235", with a point even where the locale writes a comma.
                texts[name] = value is float or double
                    ? ((IFormattable)value).ToString("F5", CultureInfo.InvariantCulture)
                    : OrvixUtils.TextOf(value);
            }
        }

        return texts;
    }

    private void WhenInitialized(Action send)
    {
        if (_isInitialized)
        {
            send();
        }
        else
        {
            _held.Enqueue(send);
        }
    }

    private void Send(string key, Dictionary<string, object?> args)
    {
        LogDebugEvent(key, args);
        _service.SendEvent(key, _convertToHashStr(args));
    }

    private void HandleInitialized()
    {
        // Runs only up to its first wait here, so the held events below go out before the custom
        // data is set.
        SetAFCustomData().Forget();
        // Set before the queue is emptied, so that an event logged from here on is sent directly.
        // Nothing else empties the queue.
        _isInitialized = true;
        LogLoadingProcess("InitAppFlyerFinish");

        // What waited for the start goes out behind the news of it, in the order in which it was logged.
        while (_held.TryDequeue(out var send))
        {
            OrvixUtils.IgnoreFailure(send);
        }
    }

    private async Task SetAFCustomData()
    {
        await MainLoop.DelayFrames(FramesBeforeCustomData);
        // A null bridge counts as not ready. The ids are read only after this wait, when
        // ThinkingData has started.
        await MainLoop.WaitUntil(() => OrvixSdk.sdkBridge is { IsThinkingInitialized: true });
        var thinking = App.Service<IThinkingData>();
        EngineLog.Guard(() => _service.SetAdditionalData(new Dictionary<string, string>
        {
            ["ta_distinct_id"] = thinking.DeviceId,
            ["ta_account_id"] = thinking.DistinctId,
        }));
        // Comes after the additional data, so that the ids are already set when this event reaches
        // AppsFlyer.
        OrvixSdk.LogEvent(OrvixLogDefine.SessionOpenEventKey, [], IsSendThinking: true);
    }
}
