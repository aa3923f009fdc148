/*
 * Render lays the notes of all instruments on one mono timeline, and AddTone adds each partial of
 * each pitch to what is already there. Reverberation comes next, then the wrapping of a loop's
 * tail, so that the echoes wrap too. Normalise goes last, because only then is the loudest sample
 * known.
 */
using Engine.Audio;

namespace ContentBuilder;

/// <summary>Plays a score into samples, the same at every build.</summary>
internal static class Synthesiser
{
    public const int SampleRate = AudioMixer.SampleRate;

    private const double VibratoHertz = 5.5;

    /// <exception cref="FormatException">A note can't be read, or nothing is heard.</exception>
    public static Waveform Render(Score score)
    {
        var beat = score.Tempo > 0 ? 60.0 / score.Tempo : throw new FormatException("the tempo must be above 0");
        var notes = score.Instruments
            .SelectMany(instrument => Note.ParseAll(instrument.Notes), (instrument, note) => (instrument, note))
            .ToList();
        // Each instrument's notes start at beat 0, so the latest end counts. Without notes this is
        // 0.
        var length = Frames(notes.Select(played => played.note.End * beat).DefaultIfEmpty().Max());
        var release = score.Instruments.Select(instrument => instrument.Release).Append(0).Max();
        // Frames cuts off fractions, so the parts can sum to less than a tone's run: 10.6 and 10.6
        // frames give 20, but 21 together. The 2 spare samples cover that.
        var samples = new float[length + Frames(release + (score.Reverb > 0 ? Room.RingSeconds : 0)) + 2];
        // The fixed seed makes builds repeatable. All noise partials draw from it in turn, so
        // changing one alters those after it.
        var noise = new Random(1);
        foreach (var (instrument, note) in notes)
        {
            var output = samples.AsSpan(Frames(note.Start * beat));
            foreach (var frequency in note.Frequencies)
            {
                foreach (var partial in instrument.Partials)
                {
                    AddTone(output, instrument, partial, frequency, note.Length * beat, noise);
                }
            }
        }

        Room.AddReverb(samples, score.Reverb);
        samples = score.Loop && length > 0 ? WrapRound(samples, length) : samples;
        return new Waveform(Normalise(samples, score.Peak, trim: !score.Loop), Channels: 1, SampleRate);
    }

    private static int Frames(double seconds) => (int)(seconds * SampleRate);

    private static void AddTone(
        Span<float> output, Instrument instrument, Partial partial, double frequency, double held, Random noise)
    {
        var length = held + instrument.Release;
        var level = (double)instrument.Volume * partial.Level;
        // After Decay seconds the level is down to 1/e, about 0.37; an infinite Decay gives a
        // factor of 1.
        var falling = Math.Exp(-1.0 / (partial.Decay * SampleRate));
        var step = frequency * partial.Ratio / SampleRate;
        // Equal ratios per sample: a Slide of 12 doubles the frequency by the note's end.
        var sliding = Math.Pow(2, instrument.Slide / 12 / (length * SampleRate));
        double phase = 0, low = 0, band = 0;
        // Ends early once the tone is too faint, or reaches half the sample rate, beyond which it
        // would alias.
        for (var i = 0; i < Frames(length) && level > 1e-4 && step < 0.5; i++)
        {
            var time = (double)i / SampleRate;
            double wave;
            if (partial.Noise > 0)
            {
                // A two-pole band-pass filter, which is stable only for tunings below about 1.
                var tuning = Math.Min(2 * double.SinPi(step), 0.9);
                low += tuning * band;
                band += tuning * ((2 * noise.NextDouble()) - 1 - low - (Math.Min(partial.Noise, 1) * band));
                wave = band;
            }
            else
            {
                wave = double.SinPi(2 * phase);
            }

            var swell = time < instrument.Attack ? time / instrument.Attack : 1;
            // Falls from 1 to 0 and is squared below, so halfway through the release a quarter is
            // left. With no release, time never passes held, and nothing is divided by zero.
            var fade = time > held ? (length - time) / instrument.Release : 1;
            output[i] += (float)(wave * level * swell * fade * fade);
            var waver = instrument.Vibrato == 0
                ? 1
                : Math.Pow(2, instrument.Vibrato / 12 * double.SinPi(2 * VibratoHertz * time));
            (phase, step, level) = (phase + (step * waver), step * sliding, level * falling);
        }
    }

    private static float[] WrapRound(float[] samples, int length)
    {
        for (var i = length; i < samples.Length; i++)
        {
            // The remainder lets a tail longer than the loop go round again: with a length of 100,
            // sample 250 lands on 50.
            samples[i % length] += samples[i];
        }

        return samples[..length];
    }

    private static float[] Normalise(float[] samples, float peak, bool trim)
    {
        var loudest = samples.Max(MathF.Abs);
        if (!(loudest > 0))
        {
            throw new FormatException("nothing is heard in it");
        }

        // A loop keeps its full length, or its beat would slip at the seam; other sounds lose the
        // end that stays within a thousandth of the loudest sample.
        var lastHeard = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > loudest / 1000);
        var length = trim ? lastHeard + 1 : samples.Length;
        return Array.ConvertAll(samples[..length], sample => sample * peak / loudest);
    }
}
