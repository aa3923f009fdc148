namespace Orvix.Log;

// Sums are in US dollars, and over the whole life of the install unless they say otherwise.
public static partial class OrvixLogUtil
{
    /// <summary>Ad revenue not yet reported in "ad_impression".</summary>
    public static float ADAroRevenue
    {
        get => Preferences.GetFloat("ADAroRevenue");
        set => Preferences.SetFloat("ADAroRevenue", value);
    }

    public static float ADTotalRevenue
    {
        get => Preferences.GetFloat("ADTotalRevenue");
        set => Preferences.SetFloat("ADTotalRevenue", value);
    }

    /// <summary>Ad revenue not yet reported in "orvix_troas_total_revenue_001".</summary>
    public static float ADRevenue
    {
        get => Preferences.GetFloat("ADRevenue");
        set => Preferences.SetFloat("ADRevenue", value);
    }

    /// <summary>Ad revenue not yet reported in UA event 4.</summary>
    public static float ADUA4TotalRevenue
    {
        get => Preferences.GetFloat("ADUA4TotalRevenue");
        set => Preferences.SetFloat("ADUA4TotalRevenue", value);
    }

    public static float OrvixD0Revenue
    {
        get => Preferences.GetFloat("OrvixD0Revenue");
        set => Preferences.SetFloat("OrvixD0Revenue", value);
    }

    public static float OrvixRevenue
    {
        get => Preferences.GetFloat("OrvixRevenue");
        set => Preferences.SetFloat("OrvixRevenue", value);
    }

    /// <summary>Ad revenue waiting to be reported as a purchase.</summary>
    public static float IAA2IAPRevenue
    {
        get => Preferences.GetFloat("IAA2IAPRevenue");
        set => Preferences.SetFloat("IAA2IAPRevenue", value);
    }

    public static float IAPTotalRevenue
    {
        get => Preferences.GetFloat("IAPTotalRevenue");
        set => Preferences.SetFloat("IAPTotalRevenue", value);
    }

    /// <summary>Ad revenue of the local day in <see cref="ADLastImpressionDate"/>.</summary>
    public static float ADOneDayTotalRevenue
    {
        get => Preferences.GetFloat("ADOneDayTotalRevenue");
        set => Preferences.SetFloat("ADOneDayTotalRevenue", value);
    }

    public static string ADLastImpressionDate
    {
        get => Preferences.GetString("ADLastImpressionDate");
        set => Preferences.SetString("ADLastImpressionDate", value);
    }

    /// <summary>Ad and purchase revenue of install day 0, for ROAS event 3.</summary>
    public static float OrivxUARoasD025MRevenue
    {
        get => Preferences.GetFloat("OrivxUARoasD025MRevenue");
        set => Preferences.SetFloat("OrivxUARoasD025MRevenue", value);
    }

    /// <summary>Revenue of the first 60 minutes of play, for ROAS event 4.</summary>
    public static float OrivxUARoasTotal60MRevenue
    {
        get => Preferences.GetFloat("OrivxUARoasTotal60MRevenue");
        set => Preferences.SetFloat("OrivxUARoasTotal60MRevenue", value);
    }

    /// <summary>Revenue of the first 150 minutes of play, for ROAS event 5.</summary>
    public static float OrivxUARoasTotal150MRevenue
    {
        get => Preferences.GetFloat("OrivxUARoasTotal150MRevenue");
        set => Preferences.SetFloat("OrivxUARoasTotal150MRevenue", value);
    }

    public static float OrivxUARoasEvent6Revenue
    {
        get => Preferences.GetFloat("OrivxUARoasEvent6Revenue");
        set => Preferences.SetFloat("OrivxUARoasEvent6Revenue", value);
    }

    public static float OrivxUARoasEvent7Revenue
    {
        get => Preferences.GetFloat("OrivxUARoasEvent7Revenue");
        set => Preferences.SetFloat("OrivxUARoasEvent7Revenue", value);
    }

    public static float OrivxUARoasEvent8Revenue
    {
        get => Preferences.GetFloat("OrivxUARoasEvent8Revenue");
        set => Preferences.SetFloat("OrivxUARoasEvent8Revenue", value);
    }

    public static int OrvixIapCount
    {
        get => Preferences.GetInt("OrvixIapCount");
        set => Preferences.SetInt("OrvixIapCount", value);
    }
}
