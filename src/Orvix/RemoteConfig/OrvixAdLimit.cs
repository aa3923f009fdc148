/*
 * Groups the interstitial and rewarded-video campaign limits under one enabled flag.
 */
namespace Orvix;

public sealed class OrvixAdLimit
{
    public bool enabled;
    public List<OrvixCampaignLimit>? campaign_inter_limits;
    public List<OrvixCampaignLimit>? campaign_rv_limits;
}
