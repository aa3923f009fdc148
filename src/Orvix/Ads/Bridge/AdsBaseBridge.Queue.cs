/*
 * Carries ad messages to their listeners. Messages wait in a queue until Update, which lets in new
 * tokens, runs the initialization callbacks once, drains the queue and then drops removed tokens.
 * Registering and unregistering only fill two waiting lists, so a listener may do either during a
 * drain without changing the list that is being enumerated.
 */
namespace Orvix;

public abstract partial class AdsBaseBridge
{
    private readonly Queue<AdsCallbackMsg> _callbackMsgQueue = [];
    private readonly List<AdCallbackToken> _adCallbackTokens = [];
    private readonly List<AdCallbackToken> _additionTokens = [];
    private readonly List<AdCallbackToken> _removalTokens = [];
    private bool _hadHandleSDKInitialized;

    /// <summary>Queues a message for the next drain. Listeners hear of a video's reward before its close.</summary>
    public void EnqueueAdCallback(AdsCallbackMsg msg)
    {
        if (msg.adType == BridgeAdType.RewardedVideo)
        {
            EnqueueRewardFirst(msg);
        }
        else
        {
            _callbackMsgQueue.Enqueue(msg);
        }
    }

    /// <summary>It hears from the next drain on. If the type is ready, it is told so within this call.</summary>
    public AdCallbackToken RegisterAdCallback(string placement, BridgeAdType adType, Action<AdsCallbackMsg>? callback)
    {
        var token = new AdCallbackToken(adType, placement, callback, this);
        // The callback runs before the token is returned, so it cannot yet use the token to
        // unregister itself.
        if (callback is not null && IsAdsReady(placement, adType, "", lucky: false))
        {
            callback(new AdsCallbackMsg(adType, BridgeAdState.Ready, placement));
        }

        _additionTokens.Add(token);
        return token;
    }

    /// <summary>
    /// The token leaves the list only at the end of an Update, so it can still hear messages after
    /// it is disposed: those left in the current drain or, outside one, those of the next.
    /// </summary>
    public void UnRegisterAdCallback(AdCallbackToken token) => _removalTokens.Add(token);

    public void Update()
    {
        AddTokensInMainLoop();
        if (!_hadHandleSDKInitialized)
        {
            // Only tokens registered before the first Update are called here, and their callback
            // must be set by then. The flag is set first, so a callback that throws does not cause
            // a second round.
            _hadHandleSDKInitialized = true;
            _adCallbackTokens.ForEach(token => token.onSDKInitializedCallback?.Invoke());
        }

        InvokeCallbacks();
        RemoveTokensInMainLoop();
    }

    private static bool Hears(AdCallbackToken token, AdsCallbackMsg msg) =>
        (string.IsNullOrEmpty(token.placement) || token.placement == msg.placement)
        && (token.adType == BridgeAdType.Unknown || token.adType == msg.adType);

    private void AddTokensInMainLoop()
    {
        _adCallbackTokens.AddRange(_additionTokens);
        _additionTokens.Clear();
    }

    private void InvokeCallbacks()
    {
        // Messages that listeners queue while this runs are delivered in the same drain, after
        // those already waiting. A listener that answers each message with another one would keep
        // the loop from ending.
        while (_callbackMsgQueue.TryDequeue(out var msg))
        {
            TrackLoading(msg);
            foreach (var token in _adCallbackTokens)
            {
                // Each call has its own try, so a listener that throws is logged and the others
                // still get the message.
                try
                {
                    if (Hears(token, msg))
                    {
                        token.onAdCallback?.Invoke(msg);
                    }
                }
                catch (Exception error)
                {
                    EngineLog.Error(error);
                }
            }
        }
    }

    private void RemoveTokensInMainLoop()
    {
        foreach (var token in _removalTokens)
        {
            // A token that came and went within this drain has not been added yet, and must not be added later.
            if (!_adCallbackTokens.Remove(token))
            {
                _additionTokens.Remove(token);
            }
        }

        _removalTokens.Clear();
    }
}
