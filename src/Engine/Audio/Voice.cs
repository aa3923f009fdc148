namespace Engine.Audio;

/// <summary>
/// One playing of a clip. The main thread sets its switches; the mixer moves it along, under its lock.
/// </summary>
internal sealed class Voice(Waveform sound, float gain, bool loop)
{
    // A jump in loudness is heard as a click, so every change is spread over up to 5 ms.
    private const float GainStep = 1 / (0.005f * AudioMixer.SampleRate);

    private double _cursor;
    private float _gainNow = gain;
    private volatile bool _isStopped;
    private volatile bool _hasRunOut = sound.FrameCount == 0;

    public float Gain { get; set; } = gain;

    public bool Loop { get; set; } = loop;

    public bool IsPlaying => !_isStopped && !_hasRunOut;

    /// <summary>Nothing more will be heard of it, not even the fade after a stop.</summary>
    public bool IsSpent => _hasRunOut || (_isStopped && _gainNow == 0);

    private float Target => _isStopped ? 0 : Gain;

    public void Stop() => _isStopped = true;

    /// <summary>Moves on unheard.</summary>
    public void Skip(double seconds)
    {
        _gainNow = Target;
        MoveOn(seconds * sound.SampleRate);
    }

    public void AddTo(Span<float> stereo)
    {
        var (samples, channels, last) = (sound.Samples, sound.Channels, sound.FrameCount - 1);
        var (stride, target) = ((double)sound.SampleRate / AudioMixer.SampleRate, Target);
        for (var i = 0; i + 1 < stereo.Length && !_hasRunOut; i += 2)
        {
            var frame = (int)_cursor;
            var (from, to) = (frame * channels, (frame < last ? frame + 1 : Loop ? 0 : last) * channels);
            var between = (float)(_cursor - frame);
            _gainNow = Math.Clamp(target, _gainNow - GainStep, _gainNow + GainStep);
            stereo[i] += _gainNow * float.Lerp(samples[from], samples[to], between);
            stereo[i + 1] += _gainNow * float.Lerp(samples[from + channels - 1], samples[to + channels - 1], between);
            MoveOn(stride);
        }
    }

    private void MoveOn(double frames)
    {
        _cursor += frames;
        if (!_hasRunOut && _cursor >= sound.FrameCount)
        {
            _cursor %= sound.FrameCount;
            _hasRunOut = !Loop;
        }
    }
}
