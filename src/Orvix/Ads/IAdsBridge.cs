namespace Orvix;

/// <summary>The host's only way to ad mediation. Main thread only.</summary>
public interface IAdsBridge
{
    /// <summary>Whether the mediation SDK has reported ready.</summary>
    bool IsInitialized { get; }

    void InitAds();

    /// <summary>Called when the mediation SDK reports ready.</summary>
    void SDkInitialized();

    /// <summary>Loads one unit of each configured type.</summary>
    void LoadAllAds();

    /// <summary>Ends as rewarded, closed, shown or not ready.</summary>
    Task<BridgeAdState> TryShowAdAsync(string placement, BridgeAdType adType, string chanceName);

    bool IsAdsReady(string placement, BridgeAdType adType, string chanceName, bool lucky);

    /// <summary>Loads the unit <paramref name="adId"/>, or the type's next unit when that is "".</summary>
    void LoadAd(string placement, BridgeAdType adType, string adId);

    /// <summary>Removes the banners or native ads being shown.</summary>
    void CloseAd(string placement, BridgeAdType adType);

    AdCallbackToken RegisterAdCallback(string placement, BridgeAdType adType, Action<AdsCallbackMsg> callback);

    /// <summary>Takes effect at the end of the next drain.</summary>
    void UnRegisterAdCallback(AdCallbackToken token);

    /// <summary>Drains the message queue. Called every frame.</summary>
    void Update();

    /// <summary>The live list: the caller may remove entries.</summary>
    List<OrvixAdItem> GetShowingAdList();

    void EnqueueAdCallback(AdsCallbackMsg msg);

    /// <summary>Called every second in working mode "user2".</summary>
    void BackgroundAdLoadLoop();
}
