namespace Orvix;

/// <summary>The remote key "orvix_user_config".</summary>
public sealed class OrvixUserConfig
{
    public List<OrvixCondition>? conditions;
}
