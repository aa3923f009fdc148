namespace Orvix;

[ScriptApi]
public enum BridgeAdType
{
    Banner,
    Interstitial,
    RewardedVideo,
    Native,
    OfferWall,
    AppOpen,
    RewardedInterstitial,

    /// <summary>The cross-promotion interstitial.</summary>
    Recommend,

    /// <summary>In a token: every type.</summary>
    Unknown,
}
