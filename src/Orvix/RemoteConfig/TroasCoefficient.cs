/*
 * Pairs an enabled flag with an optional list of per-duration factors.
 */
namespace Orvix;

public sealed class TroasCoefficient
{
    public bool enabled;
    public List<TroasDurationCoefficient>? factors;
}
