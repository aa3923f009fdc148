/*
 * AppsFlyer comes first, so an MMPType field left unset reads as AppsFlyer.
 */
namespace Orvix;

public enum OrvixMMPType
{
    AppsFlyer,
    Adjust,
}
