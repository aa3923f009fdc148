/*
 * Gives each consent its own bit, so one value can grant several: 3 is AnalyticsStorage with
 * AdStorage.
 */
namespace Platform;

[Flags]
public enum FirebaseConsent
{
    AnalyticsStorage = 1,
    AdStorage = 2,
    AdUserData = 4,
    AdPersonalization = 8,
}
