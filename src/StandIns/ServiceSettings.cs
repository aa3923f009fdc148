namespace StandIns;

/// <summary>What any outside service can be told.</summary>
public record ServiceSettings
{
    /// <summary>How long it takes to answer; without it, as long as is usual for that service.</summary>
    public double? Seconds { get; set; }

    public bool Fails { get; set; }

    internal void ThrowIfFailing(string service)
    {
        if (Fails)
        {
            throw new InvalidOperationException($"The {service} stand-in is set to fail.");
        }
    }
}
