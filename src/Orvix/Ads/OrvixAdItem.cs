namespace Orvix;

/// <summary>
/// One ad unit. The maps are rebuilt with new items, so match units by id and type, never by identity.
/// </summary>
public sealed class OrvixAdItem
{
    public BridgeAdType adType;

    /// <summary>Equal to <see cref="adId"/> for every unit in the maps.</summary>
    public string placement = "";

    public string adId = "";

    /// <summary>Set by each show.</summary>
    public string? chanceName;

    /// <summary>The expected US dollars for a thousand impressions; 0 when not configured.</summary>
    public float ecpm;
}
