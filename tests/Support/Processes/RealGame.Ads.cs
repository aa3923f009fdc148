namespace Tests;

internal sealed partial class RealGame
{
    /// <summary>Waits until the game and its twin have each loaded a video and an interstitial.</summary>
    public void WaitForAds()
    {
        const string Loaded = "orvix_ad_sdk_load_success";
        WaitFor(() => HasReportedAd(Loaded, "rv") && HasReportedAd(Loaded, "int"));
        Twin.RunUntil(() => Twin.SentTo(ServiceNames.ThinkingData, Loaded).Length >= 2);
    }

    /// <summary>Waits out the ad of that type, "rv" or "int", that the last click has brought up.</summary>
    public void WatchAd(string adType)
    {
        Assert.NotNull(Twin.Ads.Showing);
        Twin.RunUntil(() => Twin.Ads.Showing is null);
        Twin.Settle(seconds: 1);
        WaitFor(() => HasReportedAd("orvix_ad_sdk_ad_closed", adType));
    }

    public bool HasReportedAd(string eventName, string adType) =>
        SentTo(ServiceNames.ThinkingData, eventName).Any(call => $"{call.Args["orvix_ad_type"]}" == adType);
}
