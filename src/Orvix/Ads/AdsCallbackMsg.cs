namespace Orvix;

/// <summary>One thing that happened to an ad. What its producer doesn't know is "" or 0.</summary>
public sealed class AdsCallbackMsg(
    BridgeAdType adType,
    BridgeAdState adState,
    string placement,
    string? chanceName = "",
    string network = "",
    double revenue = 0,
    int errorCode = 0,
    string errorMsg = "",
    string adId = "",
    string adUnitId = "",
    string networkPlacement = "")
{
    /// <summary>The error code of a close that the host forced, because the ad's own never came.</summary>
    public const int ErrorManualCloseEvent = 1001;

    public BridgeAdType adType = adType;
    public BridgeAdState adState = adState;
    public string placement = placement;
    public string networkPlacement = networkPlacement;

    /// <summary>The unit's id as the mediation SDK reports it in its ad info.</summary>
    public string adUnitId = adUnitId;

    /// <summary>The unit's id as the bridge knows it: the key of its loading and showing lists.</summary>
    public string adId = adId;

    /// <summary>US dollars for one impression.</summary>
    public double revenue = revenue;

    public int errorCode = errorCode;
    public string errorMsg = errorMsg;

    /// <summary>The game's name for the moment at which the ad is offered; null for a unit never shown.</summary>
    public string? chanceName = chanceName;

    public string network = network;
}
