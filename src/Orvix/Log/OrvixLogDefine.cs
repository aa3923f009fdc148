/*
 * Holds event names in one place, so that separate senders, such as the pause handler and the ad
 * log, report under the same key.
 */
namespace Orvix.Log;

public static class OrvixLogDefine
{
    public const string ExceptionEventKey = "orvix_ad_sdk_exception";
    public const string DebugLogEventKey = "orvix_ad_debug_log";
    public const string SessionOpenEventKey = "af_session_open_applovin";
}
