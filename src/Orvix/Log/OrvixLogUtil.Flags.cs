/*
 * Remembers across runs which analytics events have gone out. The properties neither send nor
 * check anything: the caller tests the flag, sends the event and then stores 1. A key that was
 * never written reads as 0, so a fresh install starts with nothing sent.
 */
namespace Orvix.Log;

// Each is 1 once its event has been sent.
public static partial class OrvixLogUtil
{
    public static int OrivxUARoasD025MRevenueFlag
    {
        get => Preferences.GetInt("OrivxUARoasD025MRevenueFlag");
        set => Preferences.SetInt("OrivxUARoasD025MRevenueFlag", value);
    }

    public static int OrivxUARoasTotal60MRevenueFlag
    {
        get => Preferences.GetInt("OrivxUARoasTotal60MRevenueFlag");
        set => Preferences.SetInt("OrivxUARoasTotal60MRevenueFlag", value);
    }

    public static int OrivxUARoasTotal150MRevenueFlag
    {
        get => Preferences.GetInt("OrivxUARoasTotal150MRevenueFlag");
        set => Preferences.SetInt("OrivxUARoasTotal150MRevenueFlag", value);
    }

    /// <summary>
    /// Decides what LogUATroasEvent6 sends: the whole sum while it is 0, and only the new revenue
    /// afterwards. With 2 dollars of ads before a first purchase of 5, the first event carries 7,
    /// and a later impression of 0.01 goes out as 0.01.
    /// </summary>
    public static int OrivxUARoasEvent6Flag
    {
        get => Preferences.GetInt("OrivxUARoasEvent6Flag");
        set => Preferences.SetInt("OrivxUARoasEvent6Flag", value);
    }

    /// <summary>
    /// Once this is 1, the seven dollar threshold is no longer tested. A sum of 6.5 sends nothing,
    /// one more dollar sends 7.5, and the next revenue goes out alone.
    /// </summary>
    public static int OrivxUARoasEvent7Flag
    {
        get => Preferences.GetInt("OrivxUARoasEvent7Flag");
        set => Preferences.SetInt("OrivxUARoasEvent7Flag", value);
    }

    /// <summary>
    /// Keeps event 8 going after its time window: once it is 1, neither the play time nor the
    /// install day is looked at again.
    /// </summary>
    public static int OrivxUARoasEvent8Flag
    {
        get => Preferences.GetInt("OrivxUARoasEvent8Flag");
        set => Preferences.SetInt("OrivxUARoasEvent8Flag", value);
    }

    public static int D0Events
    {
        get => Preferences.GetInt("D0Events");
        set => Preferences.SetInt("D0Events", value);
    }

    public static int D0EventsExtend1
    {
        get => Preferences.GetInt("D0EventsExtend1");
        set => Preferences.SetInt("D0EventsExtend1", value);
    }

    public static int D0EventsExtend2
    {
        get => Preferences.GetInt("D0EventsExtend2");
        set => Preferences.SetInt("D0EventsExtend2", value);
    }

    public static int D0EventsExtend3
    {
        get => Preferences.GetInt("D0EventsExtend3");
        set => Preferences.SetInt("D0EventsExtend3", value);
    }

    public static int AdUserEvent
    {
        get => Preferences.GetInt("ExtraAdUserEvent");
        set => Preferences.SetInt("ExtraAdUserEvent", value);
    }

    public static int RetentionUserEvent
    {
        get => Preferences.GetInt("ExtraRetentionUserEvent");
        set => Preferences.SetInt("ExtraRetentionUserEvent", value);
    }

    /// <summary>
    /// GetOrvixEvent1FinishIndex adds "_" and an index to this key's text, so index 3 has a key of
    /// its own and the two never overwrite each other.
    /// </summary>
    public static int OrvixEvent1Finish
    {
        get => Preferences.GetInt("ExtraLogOrvixEvent1Finish");
        set => Preferences.SetInt("ExtraLogOrvixEvent1Finish", value);
    }

    public static int OrvixEvent2Finish
    {
        get => Preferences.GetInt("ExtraLogOrvixEvent2Finish");
        set => Preferences.SetInt("ExtraLogOrvixEvent2Finish", value);
    }

    public static int IAA2IAPFinished
    {
        get => Preferences.GetInt("IAA2IAPFinished");
        set => Preferences.SetInt("IAA2IAPFinished", value);
    }
}
