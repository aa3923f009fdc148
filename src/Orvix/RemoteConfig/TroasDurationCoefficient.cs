/*
 * One duration and its factor, an entry of TroasCoefficient.factors.
 */
namespace Orvix;

public sealed class TroasDurationCoefficient
{
    public int duration;
    public float factor;
}
