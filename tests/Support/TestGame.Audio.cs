using Engine.Audio;

namespace Tests;

internal sealed partial class TestGame
{
    /// <summary>The names of the clips that are playing.</summary>
    public IReadOnlyList<string> PlayingSounds =>
        [.. Scenes.FindComponents<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name)];

    /// <summary>
    /// Plays frames as with a sound device, and gives what the device would get: left and right in turn.
    /// </summary>
    public float[] Listen(double seconds)
    {
        const int SamplesPerFrame = (int)(AudioMixer.SampleRate * FrameTime) * AudioMixer.Channels;
        var heard = new float[(int)Math.Round(seconds / FrameTime) * SamplesPerFrame];
        App.Audio.HasOutput = true;
        for (var at = 0; at < heard.Length; at += SamplesPerFrame)
        {
            Step();
            App.Audio.Mix(heard.AsSpan(at, SamplesPerFrame));
        }

        App.Audio.HasOutput = false;
        return heard;
    }
}
