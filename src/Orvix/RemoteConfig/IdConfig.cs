namespace Orvix;

/// <summary>The ad units of each type, in waterfall order.</summary>
public sealed class IdConfig
{
    public AdsConfig? inter;
    public AdsConfig? banner;
    public AdsConfig? rv;
    public AdsConfig? app_open;
}
