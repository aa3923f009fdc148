using Engine.Audio;

namespace Qorm.Audio;

public sealed partial class AudioManager
{
    /// <summary>The music or the environment: one clip at a time, round and round.</summary>
    private sealed class LoopingTrack(AudioSource source, string volumeKey)
    {
        public string Address { get; private set; } = "";

        public float Volume
        {
            get => Preferences.GetFloat(volumeKey, 1);
            set
            {
                source.Volume = value;
                Preferences.SetFloat(volumeKey, value);
            }
        }

        public async Task PlayAsync(string address)
        {
            if (Address == address)
            {
                return;
            }

            ReleaseClip(source);
            (Address, source.Volume) = ("", 0);
            if (await GetAudioClip(address) is { } clip)
            {
                // An overlapping request may have taken the source meanwhile.
                ReleaseClip(source);
                Address = address;
                StartClip(source, clip, Volume, loop: true);
            }
        }

        public void Stop()
        {
            source.Stop();
            Address = "";
        }
    }
}
