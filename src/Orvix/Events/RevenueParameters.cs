namespace Orvix;

internal static class RevenueParameters
{
    public const string Usd = "USD";

    /// <summary>An amount under both pairs of names: the common one and AppsFlyer's.</summary>
    public static Dictionary<string, object?> Of(float amount, string currency = Usd) =>
        new() { ["value"] = amount, ["currency"] = currency, ["af_revenue"] = amount, ["af_currency"] = currency };
}
