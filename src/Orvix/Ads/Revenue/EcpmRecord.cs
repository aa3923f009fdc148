namespace Orvix;

/// <summary>What the ads of one type earned, on one day or over all time. The field names are the file's keys.</summary>
public sealed class EcpmRecord
{
    /// <summary>The local date as "yyyyMMdd"; empty in an all-time record.</summary>
    public string date = "";

    /// <summary>Dollars per thousand impressions; kept in the all-time records only.</summary>
    public float max_ecpm;

    /// <inheritdoc cref="max_ecpm"/>
    public float min_ecpm;

    public float total_revenue;
    public float total_count;
}
