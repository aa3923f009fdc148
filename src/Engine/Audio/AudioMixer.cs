namespace Engine.Audio;

/// <summary>
/// Adds an app's sounds together. A sound device asks it for samples, on any thread, and so sets their pace; while
/// there is none the loop does, so that sounds still end on time.
/// </summary>
internal sealed class AudioMixer(App app)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // Up to here samples pass unchanged; louder ones are bent towards 1, which is kinder than cutting them off.
    private const float Knee = 0.8f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];

    /// <summary>Set by whoever calls <see cref="Mix"/> from then on.</summary>
    public bool HasOutput { get; set; }

    /// <summary>How many <see cref="AudioListener"/>s are enabled.</summary>
    public int Listeners { get; set; }

    public void Add(Voice voice)
    {
        lock (_lock)
        {
            _voices.Add(voice);
        }
    }

    /// <summary>Fills <paramref name="stereo"/> with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        if (app.IsPaused)
        {
            return;
        }

        if (Listeners == 0)
        {
            Skip((double)stereo.Length / Channels / SampleRate);
            return;
        }

        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                voice.AddTo(stereo);
            }

            _voices.RemoveAll(static voice => voice.IsSpent);
        }

        foreach (ref var sample in stereo)
        {
            if (MathF.Abs(sample) - Knee is > 0 and var excess)
            {
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
            }
        }
    }

    /// <summary>Lets a frame's time pass, unless an output sets the pace.</summary>
    public void Advance(double seconds)
    {
        if (!HasOutput)
        {
            Skip(seconds);
        }
    }

    private void Skip(double seconds)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                voice.Skip(seconds);
            }

            _voices.RemoveAll(static voice => voice.IsSpent);
        }
    }
}
