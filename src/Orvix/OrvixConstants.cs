/*
 * Holds names that the SDK shares: the mediation type, the working modes and the UA events. The
 * ROAS names are compile-time constants, while the other four UA names live in an array and can be
 * replaced at run time.
 */
namespace Orvix;

public static class OrvixConstants
{
    public const string MediationTypeMax = "max";
    public const string WorkingModeUser = "user1";
    public const string WorkingModeUser2 = "user2";

    /// <summary>The remote ad configuration may rename the four UA events for the rest of the run.</summary>
    public static class EventNameConstants
    {
        public const string ORVIX_UA_ROAS_EVENT_1 = "orvix_ua_roas_event_1";
        public const string ORVIX_UA_ROAS_EVENT_2 = "orvix_ua_roas_event_2";
        public const string ORVIX_UA_ROAS_EVENT_3 = "orvix_ua_roas_event_3";
        public const string ORVIX_UA_ROAS_EVENT_4 = "orvix_ua_roas_event_4";
        public const string ORVIX_UA_ROAS_EVENT_5 = "orvix_ua_roas_event_5";
        public const string ORVIX_UA_ROAS_EVENT_6 = "orvix_ua_roas_event_6";
        public const string ORVIX_UA_ROAS_EVENT_7 = "orvix_ua_roas_event_7";
        public const string ORVIX_UA_ROAS_EVENT_8 = "orvix_ua_roas_event_8";
        public const string ORVIX_UA_ROAS_EVENT_9 = "orvix_ua_roas_event_9";
        public const string ORVIX_UA_ROAS_EVENT_10 = "orvix_ua_roas_event_10";

        /// <summary>
        /// Each property below hands out a slot of this array, at the index one below the number in
        /// its name.
        /// </summary>
        private static readonly AppLocal<string[]> UaEvents =
            new(() => ["orvix_ua_event_1", "orvix_ua_event_2", "orvix_ua_event_3", "orvix_ua_event_4"]);

        /// <summary>
        /// Because it returns a reference, assigning "x" to this property writes slot 0, and later
        /// reads give "x". A caller that copied the string earlier keeps the old name.
        /// </summary>
        public static ref string ORVIX_UA_EVENT_1 => ref UaEvents.Value[0];

        public static ref string ORVIX_UA_EVENT_2 => ref UaEvents.Value[1];

        public static ref string ORVIX_UA_EVENT_3 => ref UaEvents.Value[2];

        public static ref string ORVIX_UA_EVENT_4 => ref UaEvents.Value[3];
    }
}
