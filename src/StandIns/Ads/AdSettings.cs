namespace StandIns;

/// <summary>What the MAX stand-in can be told: "standIns.ads".</summary>
public sealed record AdSettings
{
    /// <summary>How long a full-screen ad plays before it closes by itself.</summary>
    public double Seconds { get; set; } = 3;

    public double InitSeconds { get; set; } = 0.1;

    public double LoadSeconds { get; set; } = 0.3;

    /// <summary>The ad units whose loads fail; "*" is every unit.</summary>
    public IReadOnlyList<string> NoFill { get; set; } = [];

    /// <summary>The ad units whose ads load but can't be displayed; "*" is every unit.</summary>
    public IReadOnlyList<string> DisplayFails { get; set; } = [];

    /// <summary>What one full-screen impression pays, in US dollars.</summary>
    public double Revenue { get; set; } = 0.012;

    public double BannerRevenue { get; set; } = 0.0004;
}
