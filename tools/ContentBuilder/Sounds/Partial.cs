namespace ContentBuilder;

/// <summary>One of the tones that make up an instrument's note.</summary>
internal sealed record Partial
{
    /// <summary>Its frequency as a multiple of the note's.</summary>
    public float Ratio { get; set; } = 1;

    public float Level { get; set; } = 1;

    /// <summary>The seconds in which it falls to about a third.</summary>
    public float Decay { get; set; } = float.PositiveInfinity;

    /// <summary>Above 0 it is no pure tone but a band of noise, this wide as a share of its frequency.</summary>
    public float Noise { get; set; }
}
