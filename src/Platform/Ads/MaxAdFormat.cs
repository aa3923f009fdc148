/*
 * IMaxSdk loads and shows full-screen formats by this value; banners have separate methods.
 */
namespace Platform;

public enum MaxAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
