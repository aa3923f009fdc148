/*
 * Plays sound effects on a changing set of audio sources. PlaySound loads the clip, takes an idle
 * source or adds a new one, enters it in the working list and leaves StopWhenOver to watch for its
 * end. Stopping by hand and ending by itself both go through InternalStopSound, which moves the
 * source from the working list to the idle cache.
 */
using Engine.Audio;

namespace Qorm.Audio;

public sealed partial class AudioManager
{
    /// <summary>
    /// Limits the idle sources that are kept, not the sounds that play: after seven at once have
    /// all stopped, five sources are cached and two destroyed.
    /// </summary>
    private const int _soundAudioSourcesMax = 5;

    private readonly List<AudioSource> _soundWorkingAudioSourcesList = new(_soundAudioSourcesMax);
    private readonly List<AudioSource> _soundSourcesCaches = new(_soundAudioSourcesMax);

    /// <summary>
    /// Reads 1 until a volume has been stored; setting it also changes the sounds now playing.
    /// </summary>
    public float SoundVolume
    {
        get => Preferences.GetFloat(SoundVolumeKey, 1);
        set
        {
            ChangeSoundVolume(value);
            Preferences.SetFloat(SoundVolumeKey, value);
        }
    }

    /// <summary>Gives the sound's source, which is reused once it stops; null when there is no such clip.</summary>
    [ScriptApi]
    public async Task<AudioSource?> PlaySound(string address, bool isLoop = false)
    {
        if (await GetAudioClip(address) is not { } clip)
        {
            return null;
        }

        // Source and volume are fetched after the load, so a missing clip takes no source and a
        // volume changed meanwhile counts.
        var source = GetSoundAudioSource();
        StartClip(source, clip, SoundVolume, isLoop);
        _soundWorkingAudioSourcesList.Add(source);
        StopWhenOver(source).Forget();
        return source;
    }

    /// <summary>Does nothing for a source that is not in use.</summary>
    [ScriptApi]
    public void StopSound(AudioSource? source)
    {
        if (source.IsAlive())
        {
            InternalStopSound(source);
        }
    }

    [ScriptApi]
    public void StopAllSound()
    {
        // Each pass removes the first entry, which ends the loop; enumerating the list would fail
        // as it shrinks.
        while (_soundWorkingAudioSourcesList is [var oldest, ..])
        {
            InternalStopSound(oldest);
        }
    }

    private async Task StopWhenOver(AudioSource source)
    {
        await MainLoop.WaitUntil(() => !source.IsPlaying);
        InternalStopSound(source);
    }

    private AudioSource GetSoundAudioSource()
    {
        // Idle sources may have been destroyed while cached, and must not be handed out.
        _soundSourcesCaches.RemoveAll(static idle => idle.IsDestroyed);
        if (_soundSourcesCaches is not [var first, ..])
        {
            return SceneObject.AddComponent<AudioSource>();
        }

        _soundSourcesCaches.RemoveAt(0);
        return first;
    }

    private void InternalStopSound(AudioSource source)
    {
        // Only the call that removes the source goes on, so a sound stopped by hand isn't released
        // and cached again when its watcher wakes.
        if (_soundWorkingAudioSourcesList.Remove(source))
        {
            source.Stop();
            CacheSoundAudioSource(source);
        }
    }

    private void CacheSoundAudioSource(AudioSource source)
    {
        // Done before the choice below, so that the clip is released whether the source is kept or
        // not.
        ReleaseClip(source);
        if (_soundSourcesCaches.Count >= _soundAudioSourcesMax)
        {
            source.Destroy();
        }
        else if (!source.IsDestroyed)
        {
            _soundSourcesCaches.Add(source);
        }
    }

    private void ChangeSoundVolume(float volume) =>
        _soundWorkingAudioSourcesList.ForEach(source => source.Volume = volume);
}
