namespace Platform;

/// <summary>Something that happened to the ad of one ad unit.</summary>
public sealed record MaxAdEvent(MaxAdFormat Format, MaxAdEventKind Kind, string AdUnitId)
{
    /// <summary>Empty for a failed load, which has no ad.</summary>
    public MaxAdInfo Info { get; init; } = new("", "", "", 0);

    /// <summary>Empty unless a load or a display failed.</summary>
    public MaxErrorInfo Error { get; init; } = new(0, "");
}
