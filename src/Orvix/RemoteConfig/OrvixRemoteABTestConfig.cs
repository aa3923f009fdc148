/*
 * Holds the two optional texts that an OrvixCondition attaches to its campaigns.
 */
namespace Orvix;

public sealed class OrvixRemoteABTestConfig
{
    public string? map;
    public string? global;
}
