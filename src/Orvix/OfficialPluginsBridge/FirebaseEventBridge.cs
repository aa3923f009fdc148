/*
 * Hands analytics events to Firebase, and a received messaging token to ThinkingData as a user
 * property. LogEvent posts to the app, where the event joins a queue that ReleaseHeld then tries
 * to empty. HandleInitialized records the outcome and posts another ReleaseHeld. The queue has no
 * lock because it is touched only in posted work, so new code must reach it the same way.
 */
using Orvix.Utils;

namespace Orvix.OfficialPluginsBridge;

/// <summary>
/// Sends in a later frame, once Firebase is ready. After a failed dependency check it drops everything.
/// </summary>
public sealed class FirebaseEventBridge : EventBaseBridge
{
    /// <summary>
    /// Taken once at construction, so that later posts go to the app this bridge was made in,
    /// wherever LogEvent is called from.
    /// </summary>
    private readonly App _app = App.Current;
    private readonly IFirebaseAnalytics _service = App.Service<IFirebaseAnalytics>();
    private readonly Queue<Action> _held = new();
    private volatile bool _isInitialized;
    private volatile bool _isInitError;

    public FirebaseEventBridge()
    {
        OrvixFirebaseObject.Instance.OnInitialized += HandleInitialized;
        OrvixFirebaseObject.Instance.OnMessageTokenRecived += HandleToken;
    }

    public override bool IsInitialized => _isInitialized;

    public bool IsInitError => _isInitError;

    public override void LogEvent(string key, object? obj) => Later(() => Send(key, ObjectToDictionary(obj)));

    public override void LogEvent(string key, Dictionary<string, object?> args) => Later(() => Send(key, args));

    private static void HandleToken(string token)
    {
        EngineLog.Guard(() => ConfigTokenData(token));
        LogLoadingProcess("ReceiveFirebaseToken");
    }

    private static void ConfigTokenData(string token)
    {
        // Logs only that a token came, and keeps its value out of the log.
        EngineLog.Info("A Firebase messaging token was received.");
        App.Service<IThinkingData>().UserSet(new Dictionary<string, object?> { [OrvixFirebaseObject.TokenKey] = token });
    }

    /// <summary>
    /// An event goes through the queue even when Firebase is ready, so it can't overtake the ones
    /// still held.
    /// </summary>
    private void Later(Action send) => _app.Post(() =>
    {
        _held.Enqueue(send);
        ReleaseHeld();
    });

    private void ReleaseHeld()
    {
        // After an error each new event is queued and dropped again in the same post, so the queue
        // doesn't grow. With neither flag set, both steps are skipped and the events stay held.
        if (_isInitError)
        {
            _held.Clear();
        }

        while (_isInitialized && _held.TryDequeue(out var send))
        {
            OrvixUtils.IgnoreFailure(send);
        }
    }

    private void Send(string key, Dictionary<string, object?> args)
    {
        var parameters = new List<KeyValuePair<string, object>>(args.Count);
        foreach (var (name, value) in args)
        {
            if (value is not null)
            {
                // Only double, long and float arrive as numbers. An int is sent as text, so a
                // caller who needs a numeric parameter has to pass 3L rather than 3.
                parameters.Add(new(name, value switch
                {
                    double or long => value,
                    float number => (double)number,
                    _ => OrvixUtils.TextOf(value),
                }));
            }
        }

        _service.LogEvent(key, parameters);
    }

    private void HandleInitialized(bool isInit, bool isError)
    {
        (_isInitialized, _isInitError) = (isInit, isError);

        // Posted, so that consent and user id are in place before the first held event.
        _app.Post(ReleaseHeld);
        LogLoadingProcess("InitFirebaseFinish");
        _service.SetConsent(FirebaseConsent.AnalyticsStorage | FirebaseConsent.AdStorage
            | FirebaseConsent.AdUserData | FirebaseConsent.AdPersonalization);
        // Firebase gets ThinkingData's distinct id as its user id, so one user can be matched in
        // both services.
        OrvixFirebaseObject.Instance.SetUserId(App.Service<IThinkingData>().DistinctId);
    }
}
