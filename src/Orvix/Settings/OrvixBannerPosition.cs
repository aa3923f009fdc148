/*
 * Bottom comes first, matching the position that OrvixSettings starts with.
 */
namespace Orvix;

public enum OrvixBannerPosition
{
    Bottom,
    Top,
}
