namespace Orvix;

// A factor is the weight with which a network hears of a purchase (Iap), or of ad revenue reported as one (Iaa).
public sealed partial class OrvixSettings
{
    [Serialized] private float _ggIapFactor = 1;
    [Serialized] private float _fbIapFactor = 1;
    [Serialized] private float _applovinIapFactor = 1;
    [Serialized] private float _ttIapFactor = 1;
    [Serialized] private float _ggIaaFactor = 1;
    [Serialized] private float _fbIaaFactor = 1;
    [Serialized] private float _applovinIaaFactor = 1;
    [Serialized] private float _ttIaaFactor = 1;
    [Serialized] private float _troas_revenue = 0.01f;

    public float GGIapFactor { get => _ggIapFactor; set => _ggIapFactor = value; }
    public float FbIapFactor { get => _fbIapFactor; set => _fbIapFactor = value; }
    public float AppLovinIapFactor { get => _applovinIapFactor; set => _applovinIapFactor = value; }
    public float TtIapFactor { get => _ttIapFactor; set => _ttIapFactor = value; }
    public float GGIaaFactor { get => _ggIaaFactor; set => _ggIaaFactor = value; }
    public float FbIaaFactor { get => _fbIaaFactor; set => _fbIaaFactor = value; }
    public float AppLovinIaaFactor { get => _applovinIaaFactor; set => _applovinIaaFactor = value; }
    public float TtIaaFactor { get => _ttIaaFactor; set => _ttIaaFactor = value; }

    /// <summary>US dollars of ad revenue for each summed tROAS event.</summary>
    public float TroasRevenue { get => _troas_revenue; set => _troas_revenue = value; }
}
