namespace Orvix;

/// <summary>Holds ads back from the players that certain install campaigns brought.</summary>
public sealed class OrvixCampaignLimit
{
    public int start_install_day;
    public int start_level;
    public List<string>? campaign_list;

    /// <summary>The chance names at which no ad is shown.</summary>
    public List<string>? block_list;
}
