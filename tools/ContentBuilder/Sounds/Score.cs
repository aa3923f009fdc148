namespace ContentBuilder;

/// <summary>A ".sound" file: instruments and the notes that they play. docs/sounds.md describes it.</summary>
internal sealed record Score
{
    /// <summary>Beats a minute; at 60 a beat is a second.</summary>
    public float Tempo { get; set; } = 60;

    /// <summary>The sound ends with its last beat, and what still rings then is heard at its start.</summary>
    public bool Loop { get; set; }

    /// <summary>How loud its loudest sample is, up to 1.</summary>
    public float Peak { get; set; } = 0.5f;

    /// <summary>How much of a room is heard around it, from 0 to 1.</summary>
    public float Reverb { get; set; }

    public required Instrument[] Instruments { get; set; }
}
