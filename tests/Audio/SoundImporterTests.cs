/*
 * Checks the importer that turns a written score into a WAV file. Import writes the score to a
 * temporary folder, runs the importer and decodes the result, so tests can judge pitch, timing and
 * loudness from raw samples.
 */
using ContentBuilder;
using Engine.Audio;

namespace Tests;

public class SoundImporterTests
{
    [Fact]
    public void Notes_sound_at_their_pitch_and_time()
    {
        var samples = Import("""{ "tempo": 120, "peak": 0.25, "instruments": [{ "notes": ["A4:2 -", "Bb2"] }] }""");

        // At tempo 120 two beats last one second. The rest and Bb2 state no length and take on the
        // two beats of A4, so the notes fill seconds 0 and 2. Cycles counts rising zero crossings
        // in a second, which is the pitch in hertz.
        Assert.Equal(440, Cycles(second: 0), tolerance: 1.0);
        Assert.Equal(0, samples[(int)(1.1 * Synthesiser.SampleRate)..(2 * Synthesiser.SampleRate)].Max(Math.Abs));
        Assert.Equal(116.5, Cycles(second: 2), tolerance: 1.0);
        Assert.Equal(0.25, samples.Max(), 3);

        int Cycles(int second) => Enumerable.Range(second * Synthesiser.SampleRate, Synthesiser.SampleRate)
            .Count(i => samples[i] < 0 && samples[i + 1] >= 0);
    }

    [Fact]
    public void A_loop_lasts_its_beats_and_rings_on_into_its_start()
    {
        var samples = Import("""{ "loop": true, "instruments": [{ "release": 0.3, "notes": ["-:0.5 C3"] }] }""");

        Assert.Equal(Synthesiser.SampleRate, samples.Length);
        // The score opens with a rest, so sound here can only be the release of C3 carried round
        // from the end.
        Assert.True(samples[..1000].Max() > 0.3);
        Assert.Equal(samples[^1], samples[0], tolerance: 0.02);
    }

    [Theory]
    [InlineData("""{ "instruments": [{ "notes": ["H4"] }] }""", "\"H4\" is not a note")]
    [InlineData("""{ "instruments": [{ "notes": ["-"] }] }""", "nothing is heard")]
    [InlineData("{ \"instruments\": [],\n \"temp\": 1 }", "line 2")]
    public void A_bad_score_is_refused_by_name(string score, string problem) =>
        Assert.Matches($"tune.sound.*{problem}", Assert.Throws<BuildException>(() => Import(score)).Message);

    private static float[] Import(string score)
    {
        using var folder = new TempFolder();
        return WaveFile.Parse(Importers.Import(folder.Write("tune.sound", score))).Decode().Samples;
    }
}
