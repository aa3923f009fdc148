namespace ContentBuilder;

internal sealed record Instrument
{
    /// <summary>Played one after the other, as <see cref="Note.ParseAll"/> reads them.</summary>
    public required string[] Notes { get; set; }

    public Partial[] Partials { get; set; } = [new()];

    public float Volume { get; set; } = 1;

    /// <summary>The seconds in which a note swells.</summary>
    public float Attack { get; set; } = 0.004f;

    /// <summary>The seconds in which a note dies away after its last beat.</summary>
    public float Release { get; set; } = 0.05f;

    /// <summary>The semitones by which a note rises over its length.</summary>
    public float Slide { get; set; }

    /// <summary>The semitones by which a note wavers.</summary>
    public float Vibrato { get; set; }
}
