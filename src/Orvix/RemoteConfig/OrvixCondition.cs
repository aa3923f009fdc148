namespace Orvix;

/// <summary>The test group of the players that these install campaigns brought.</summary>
public sealed class OrvixCondition
{
    public List<string>? campaign_list;
    public OrvixRemoteABTestConfig? config;
}
