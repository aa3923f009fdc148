/*
 * None comes first, so a platform field left unset reads as None.
 */
namespace Orvix;

public enum OrvixAdPlatform
{
    None,
    MAX,
    Admob,
    HUAWEI,
}
