namespace Orvix;

/// <summary>The ad units of each type, with the eCPM that each is expected to pay.</summary>
public sealed class TargetIdConfig
{
    public List<TargetAd>? inter;
    public List<TargetAd>? rv;
    public List<TargetAd>? banner;
    public List<TargetAd>? app_open;
}
