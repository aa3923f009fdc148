namespace Engine.Audio;

/// <summary>A sound, read from a WAV file of 16-bit samples in one or two channels.</summary>
public sealed class AudioClip : Asset
{
    private WaveFile _file;
    private Waveform? _waveform;

    private AudioClip(WaveFile file) => (_file, Length) = (file, (float)file.FrameCount / file.SampleRate);

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal Waveform Waveform => _waveform ??= _file.Decode();

    /// <summary>Decodes the samples now, which the first play would otherwise do.</summary>
    public void LoadAudioData() => _ = Waveform;

    internal static AudioClip Read(AssetFile file)
    {
        try
        {
            return new AudioClip(WaveFile.Parse(file.Bytes));
        }
        catch (FormatException error)
        {
            throw new AssetFormatException(file.Name, "header", error.Message, error);
        }
    }

    private protected override void Unload() => (_file, _waveform) = (_file with { Data = default }, null);
}
