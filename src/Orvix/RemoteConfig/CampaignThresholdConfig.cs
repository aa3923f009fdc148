namespace Orvix;

/// <summary>What an install must reach before its summed revenue is reported. A condition of 0 takes no part.</summary>
public sealed class CampaignThresholdConfig
{
    public string? campaign_name;
    public bool enabled;

    /// <summary>"and" or "or".</summary>
    public string? logic;

    public int day1;
    public int day2;
    public int d0_duration;
    public int d0_max_duration;
    public float d0_revenue;
    public int d0_int_count;
    public int d0_rv_count;
    public int duration;
    public int max_duration;
    public float revenue;
    public int int_count;
    public int rv_count;
    public int iap_count;
}
