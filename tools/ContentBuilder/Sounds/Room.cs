namespace ContentBuilder;

/// <summary>Reverberation: four dulled echoes side by side, smeared by two all-pass filters.</summary>
internal static class Room
{
    /// <summary>How long the room takes to fall silent.</summary>
    public const float RingSeconds = 1.2f;

    private const float Dulling = 0.35f;
    private const float Smear = 0.5f;

    // In samples, and primes, so that no two echoes keep falling together.
    private static readonly int[] EchoDelays = [1307, 1637, 1811, 1931];
    private static readonly int[] SmearDelays = [223, 557];

    public static void AddReverb(float[] samples, float amount)
    {
        var wet = new float[samples.Length];
        foreach (var delay in EchoDelays)
        {
            var feedback = MathF.Pow(0.001f, delay / (RingSeconds * Synthesiser.SampleRate));
            var (line, dulled) = (new float[delay], 0f);
            for (var i = 0; i < samples.Length; i++)
            {
                dulled = float.Lerp(line[i % delay], dulled, Dulling);
                line[i % delay] = samples[i] + (feedback * dulled);
                wet[i] += dulled / EchoDelays.Length;
            }
        }

        foreach (var delay in SmearDelays)
        {
            var line = new float[delay];
            for (var i = 0; i < wet.Length; i++)
            {
                var delayed = line[i % delay];
                line[i % delay] = wet[i] + (Smear * delayed);
                wet[i] = delayed - (Smear * line[i % delay]);
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += amount * wet[i];
        }
    }
}
