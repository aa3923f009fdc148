namespace Platform;

/// <summary>A loaded ad. Its revenue is that of one impression, in US dollars.</summary>
public sealed record MaxAdInfo(string AdUnitId, string Network, string NetworkPlacement, double Revenue);
