/*
 * Decides when an install has earned enough to be reported as a valuable user.
 * OrvixLogManager.CountPlayMinute calls LogUAEvent after each play minute, so the limits are
 * polled rather than checked at the moment revenue arrives. Events 1 to 3 go through
 * LogUAEventOnce and its stored flag; event 4 has no flag and rearms by clearing its own sum.
 */
using Orvix.Utils;
using static Orvix.Log.OrvixLogUtil;
using static Orvix.OrvixConstants.EventNameConstants;

namespace Orvix;

public sealed partial class SdkBridge
{
    /// <summary>The four user-acquisition events. An event's flag is its name, so a renamed one is sent anew.</summary>
    public void LogUAEvent()
    {
        if (ValidRemoteConfig is not { } config)
        {
            return;
        }

        var total = ADTotalRevenue + IAPTotalRevenue;
        if (TimeUtil.IsFirstDay())
        {
            // A ua_d0_duration of 0 turns event 1 off for the first day; it does not mean that no
            // play time is needed.
            var hasPlayed = config.ua_d0_duration > 0 && gamePlayMinutes >= config.ua_d0_duration;
            LogUAEventOnce(ORVIX_UA_EVENT_1, hasPlayed && total > config.ua_d0_revenue);
            LogUAEventOnce(ORVIX_UA_EVENT_3, GameStartCount > 1 && total > config.ua_event3_revenue);
            if (config.ua_event4_revenue > 0 && ADUA4TotalRevenue > config.ua_event4_revenue)
            {
                LogMilestone(ORVIX_UA_EVENT_4, toFacebook: [ORVIX_UA_EVENT_4]);
                // Starting again from 0 lets the event repeat on the first day, once the limit is
                // exceeded anew.
                ADUA4TotalRevenue = 0;
            }
        }
        else
        {
            LogUAEventOnce(ORVIX_UA_EVENT_1, total > config.ua_total_revenue);
            LogUAEventOnce(ORVIX_UA_EVENT_3, total > config.ua_total_revenue);
        }

        LogUAEventOnce(ORVIX_UA_EVENT_2, FinishFirstRestaurant == 1 && total > config.ua_event2_revenue);
    }

    /// <summary>
    /// The flag is set after the send, so if LogMilestone throws, the event stays due for the next
    /// minute.
    /// </summary>
    private void LogUAEventOnce(string name, bool isReached)
    {
        if (isReached && getInt(name) == 0)
        {
            LogMilestone(name, toFacebook: [name]);
            setInt(name, 1);
        }
    }
}
