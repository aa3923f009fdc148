/*
 * Carries one ad type's unit ids; a null list yields no units.
 */
namespace Orvix;

public sealed class AdsConfig
{
    public string[]? ids;
}
