using Orvix.Log;
using Orvix.Utils;

namespace Orvix;

public sealed partial class SdkBridge
{
    /// <summary>
    /// Hands a copy of the parameters to ThinkingData (if asked), the attribution bridge and Firebase, in that order,
    /// unless the event is filtered. It never fails. From another thread the event goes out in the next frame.
    /// </summary>
    public void LogEvent(string key, Dictionary<string, object?>? dic, bool IsSendThinking)
    {
        Dictionary<string, object?> copy = dic is null ? [] : new(dic);
        RouteOnMainThread(key, bridge => bridge.LogEvent(key, copy), IsSendThinking);
    }

    /// <summary>The same for an event whose parameters are the public fields of a record.</summary>
    public void LogEvent(string key, object? obj, bool IsSendThinking) =>
        RouteOnMainThread(key, bridge => bridge.LogEvent(key, obj), IsSendThinking);

    /// <summary>Whether the remote log configuration blocks the event.</summary>
    public bool FilterLog(string eventName) =>
        _remoteLogConfig is { enabled: true, filters: { } filters } && filters.Contains(eventName);

    public void LogFireBaseEvent(string key, Dictionary<string, object?>? dic)
    {
        if (!FilterLog(key))
        {
            _firebaseEventBridge?.LogEvent(key, new Dictionary<string, object?>(dic ?? []));
        }
    }

    /// <summary>Passes no filter. It is dropped while Facebook has not started.</summary>
    public void LogFBAppEvents(
        string eventName, float? valueToSum = null, Dictionary<string, object?>? parameters = null) =>
        TellFacebook(facebook => facebook.LogAppEvent(eventName, valueToSum, parameters));

    /// <summary>Sets ThinkingData user properties, unless app events are switched off.</summary>
    public void setUserProperty(Dictionary<string, object?> dic)
    {
        if (OrvixLogUtil.OrvixEnableAppEvents == 1)
        {
            OrvixUtils.IgnoreFailure(() => App.Service<IThinkingData>().UserSet(dic));
        }
    }

    /// <summary>Silent in a shipped app.</summary>
    public void DevLog(string eventName, Dictionary<string, object?>? param) { }

    /// <summary>For a crash, after which no frame may come.</summary>
    internal void LogEventFromThisThread(string key, Dictionary<string, object?> dic) =>
        Route(key, bridge => bridge.LogEvent(key, dic), includeThinking: true);

    private static void Deliver(IEventBridge? bridge, Action<IEventBridge> log)
    {
        if (bridge is not null)
        {
            OrvixUtils.IgnoreFailure(() => log(bridge));
        }
    }

    private void RouteOnMainThread(string key, Action<IEventBridge> log, bool includeThinking)
    {
        if (App.Current.IsMainThread)
        {
            Route(key, log, includeThinking);
        }
        else
        {
            App.Current.Post(() => Route(key, log, includeThinking));
        }
    }

    private void Route(string key, Action<IEventBridge> log, bool includeThinking)
    {
        if (!FilterLog(key))
        {
            Deliver(includeThinking ? _thinkingEventBridge : null, log);
            Deliver(_eventBridge, log);
            Deliver(_firebaseEventBridge, log);
        }
    }

    private void TellFacebook(Action<IFacebook> call)
    {
        if (_fbInitFinished)
        {
            OrvixUtils.IgnoreFailure(() => call(App.Service<IFacebook>()));
        }
    }
}
