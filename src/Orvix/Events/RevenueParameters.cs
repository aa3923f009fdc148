namespace Orvix;

internal static class RevenueParameters
{
    public const string Usd = "USD";

    /// <summary>An amount under both pairs of names: the common one and AppsFlyer's. It keeps its number type.</summary>
    public static Dictionary<string, object?> Of<T>(T amount, string currency = Usd)
        where T : struct =>
        new() { ["value"] = amount, ["currency"] = currency, ["af_revenue"] = amount, ["af_currency"] = currency };
}
