namespace Engine.Audio;

/// <summary>Samples from -1 to 1, the channels of each frame side by side. Never changed once made.</summary>
internal sealed record Waveform(float[] Samples, int Channels, int SampleRate)
{
    public int FrameCount => Samples.Length / Channels;
}
