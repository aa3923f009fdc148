using System.Globalization;
using System.Text.RegularExpressions;

namespace ContentBuilder;

/// <summary>A tone, a chord or (with no frequencies) a rest. Times are in beats.</summary>
internal sealed partial record Note(double[] Frequencies, double Start, double Length)
{
    private const string Octave = "C.D.EF.G.A.B";

    public double End => Start + Length;

    /// <summary>Reads notes like "C4:1 Eb4+G4 -:0.5": pitches or "-", then beats unless they are as before.</summary>
    /// <exception cref="FormatException">One of them is no note.</exception>
    public static List<Note> ParseAll(IEnumerable<string> lines)
    {
        List<Note> notes = [];
        foreach (var text in lines.SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            if (Grammar().Match(text) is not { Success: true, Groups: var groups })
            {
                throw new FormatException($"\"{text}\" is not a note like \"C4\", \"F#3+A3:0.5\" or \"-:2\"");
            }

            var before = notes.LastOrDefault();
            notes.Add(new Note(
                [.. groups["pitch"].Captures.Select(pitch => Frequency(pitch.Value))],
                before?.End ?? 0,
                groups["beats"] is { Success: true } beats
                    ? double.Parse(beats.Value, CultureInfo.InvariantCulture)
                    : before?.Length ?? 1));
        }

        return notes;
    }

    private static double Frequency(string pitch)
    {
        var accidental = pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitonesAboveA4 = Octave.IndexOf(pitch[0]) + accidental - Octave.IndexOf('A') + (12 * (pitch[^1] - '4'));
        return 440 * Math.Pow(2, semitonesAboveA4 / 12.0);
    }

    [GeneratedRegex(@"^(-|(?<pitch>[A-G][#b]?[0-9])(\+(?<pitch>[A-G][#b]?[0-9]))*)(:(?<beats>[0-9]{1,3}(\.[0-9]+)?))?$")]
    private static partial Regex Grammar();
}
