namespace Engine.Animation;

/// <summary>A point of a curve. A slope that is left out is that of the straight line to the neighbouring key.</summary>
public sealed record CurveKey
{
    public float Time { get; init; }

    public float Value { get; init; }

    /// <summary>The change per second with which the curve arrives here.</summary>
    public float? InSlope { get; init; }

    /// <summary>The change per second with which the curve leaves here.</summary>
    public float? OutSlope { get; init; }
}
