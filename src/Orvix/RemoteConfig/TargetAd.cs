/*
 * Pairs a unit id with the eCPM that sorts units, highest first.
 */
namespace Orvix;

public sealed class TargetAd
{
    public string? adId;
    public float ecpm;
}
