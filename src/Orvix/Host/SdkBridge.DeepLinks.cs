/*
 * Keeps the latest deep link and delivers it to the game's callback. A new link and a new callback
 * both trigger delivery, so they may arrive in either order.
 */
namespace Orvix;

public sealed partial class SdkBridge
{
    private Action<string>? _deepLinkCallback;
    private string _deepLinkUrl = "";

    /// <summary>The last link, if one has come, is delivered to the callback at once.</summary>
    public void SetDeepLinkCallback(Action<string>? callback)
    {
        _deepLinkCallback = callback;
        DeepLinkCallback();
    }

    /// <summary>
    /// The link is kept after delivery, so setting a callback again delivers and logs it again. The
    /// campaign is reported even without a callback.
    /// </summary>
    public void DeepLinkCallback()
    {
        if (_deepLinkUrl is not { Length: > 0 } url)
        {
            return;
        }

        if (_deepLinkCallback is { } callback)
        {
            callback(url);
            LogEvent("orvix_deeplink", new() { ["orvix_deeplink_url"] = url }, IsSendThinking: true);
        }

        ReportDeepLinkCampaign(url);
    }

    /// <summary>Makes the query's "campaign", undecoded, a user property.</summary>
    public void ReportDeepLinkCampaign(string url)
    {
        // From "?campaign=spring&x=1" this takes "spring". A "campaign" without "=" splits into
        // one element and doesn't match, and "campaign=a=b" gives "a".
        var query = url.Split('?').ElementAtOrDefault(1) ?? "";
        var pairs = query.Split('&').Select(pair => pair.Split('='));
        if (pairs.FirstOrDefault(pair => pair[0] == "campaign") is [_, var campaign, ..])
        {
            setUserProperty(new() { ["orvix_deeplink_campaign"] = campaign });
        }
    }

    private void TakeDeepLink(string url)
    {
        _deepLinkUrl = url;
        DeepLinkCallback();
    }
}
