/*
 * IMaxSdk takes the position when the banner is created.
 */
namespace Platform;

public enum MaxBannerPosition
{
    BottomCenter,
    TopCenter,
}
