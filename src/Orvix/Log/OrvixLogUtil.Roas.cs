using Orvix.Utils;
using static Orvix.OrvixConstants.EventNameConstants;

namespace Orvix.Log;

public static partial class OrvixLogUtil
{
    /// <summary>Adds an impression's or a purchase's money to the ROAS sums, and sends ROAS events 6 to 10.</summary>
    public static void LogUARevenue(float revenue)
    {
        if (TimeUtil.IsFirstDay())
        {
            OrivxUARoasD025MRevenue += revenue;
        }

        if (OrvixDurationSeconds <= 60 * PreMinuteSeconds)
        {
            OrivxUARoasTotal60MRevenue += revenue;
        }

        if (OrvixDurationSeconds <= 150 * PreMinuteSeconds)
        {
            OrivxUARoasTotal150MRevenue += revenue;
        }

        OrivxUARoasEvent6Revenue += revenue;
        OrivxUARoasEvent7Revenue += revenue;
        OrivxUARoasEvent8Revenue += revenue;
        LogUATroasEvent6(revenue);
        LogUATroasEvent7(revenue);
        LogUATroasEvent8(revenue);
        LogUATroasEvent9(revenue);
        LogUATroasEvent10(revenue);
    }

    /// <summary>From the first purchase on.</summary>
    public static void LogUATroasEvent6(double revenue)
    {
        if (OrvixIapCount > 0)
        {
            SendSumThenEach(ORVIX_UA_ROAS_EVENT_6, OrivxUARoasEvent6Flag, OrivxUARoasEvent6Revenue, revenue);
            OrivxUARoasEvent6Flag = 1;
        }
    }

    /// <summary>From seven dollars on.</summary>
    public static void LogUATroasEvent7(double revenue)
    {
        if (OrivxUARoasEvent7Flag != 0 || OrivxUARoasEvent7Revenue >= 7)
        {
            SendSumThenEach(ORVIX_UA_ROAS_EVENT_7, OrivxUARoasEvent7Flag, OrivxUARoasEvent7Revenue, revenue);
            OrivxUARoasEvent7Flag = 1;
        }
    }

    /// <summary>From the first revenue on install day 1 that comes after an hour of play.</summary>
    public static void LogUATroasEvent8(double revenue)
    {
        if (OrivxUARoasEvent8Flag != 0
            || (GamePlayTotalMinutes >= 60 && !TimeUtil.IsFirstDay() && TimeUtil.BeforeNDays(2)))
        {
            SendSumThenEach(ORVIX_UA_ROAS_EVENT_8, OrivxUARoasEvent8Flag, OrivxUARoasEvent8Revenue, revenue);
            OrivxUARoasEvent8Flag = 1;
        }
    }

    /// <summary>For a payer who played on install day 2.</summary>
    public static void LogUATroasEvent9(double revenue)
    {
        if (OrvixDay2 == 1 && OrvixIapCount > 0)
        {
            SendEach(ORVIX_UA_ROAS_EVENT_9, revenue);
        }
    }

    /// <summary>For a payer who played on install day 6.</summary>
    public static void LogUATroasEvent10(double revenue)
    {
        if (OrvixDay6 == 1 && OrvixIapCount > 0)
        {
            SendEach(ORVIX_UA_ROAS_EVENT_10, revenue);
        }
    }

    private static void SendEach(string eventName, double revenue) =>
        OrvixLogManager.Send(eventName, RevenueParameters.Of(revenue));

    // The first event carries everything earned until then, and each later one its own revenue.
    private static void SendSumThenEach(string eventName, int sentFlag, float sum, double revenue) =>
        OrvixLogManager.Send(eventName, sentFlag == 0 ? RevenueParameters.Of(sum) : RevenueParameters.Of(revenue));
}
