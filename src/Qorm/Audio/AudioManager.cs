using Engine.Audio;
using Engine.Content;
using Qorm.Res;
using Qorm.Singleton;

namespace Qorm.Audio;

/// <summary>
/// The game's one audio player: a music track, an environment track and any number of sound effects. Clips are loaded
/// by address each time they are played, and released when their source gives them up.
/// </summary>
public sealed partial class AudioManager : SingletonMono<AudioManager>
{
    // Misspelt, but it is what players' preferences hold.
    public const string MusicVolumeKey = "audo_music_volume";
    public const string EnvironmentVolumeKey = "audio_environment_volume";
    public const string SoundVolumeKey = "audio_sound_volume";

    private LoopingTrack _music = null!;
    private LoopingTrack _environment = null!;

    /// <summary>The address of the music; "" when there is none, and while it loads.</summary>
    [ScriptApi]
    public string CurrentAddress => _music.Address;

    public float MusicVolume
    {
        get => _music.Volume;
        set => _music.Volume = value;
    }

    public float EnvironmentVolume
    {
        get => _environment.Volume;
        set => _environment.Volume = value;
    }

    public override void Init()
    {
        _music = new LoopingTrack(SceneObject.AddComponent<AudioSource>(), MusicVolumeKey);
        _environment = new LoopingTrack(SceneObject.AddComponent<AudioSource>(), EnvironmentVolumeKey);
    }

    /// <summary>Does nothing when that music is playing. Of two requests under way, the last to load is heard.</summary>
    [ScriptApi]
    public void PlayMusic(string address) => _music.PlayAsync(address).Forget();

    [ScriptApi]
    public void StopMusic() => _music.Stop();

    [ScriptApi]
    public void PlayEnvironment(string address) => _environment.PlayAsync(address).Forget();

    [ScriptApi]
    public void StopEnvironment() => _environment.Stop();

    [ScriptApi]
    public void FreshMusicSwitch(bool isOpen) => MusicVolume = isOpen ? 1 : 0;

    [ScriptApi]
    public void FreshEnvironmentSwitch(bool isOpen) => EnvironmentVolume = isOpen ? 1 : 0;

    [ScriptApi]
    public void FreshSoundSwitch(bool isOpen) => SoundVolume = isOpen ? 1 : 0;

    [ScriptApi]
    public bool IsOpenMusic() => MusicVolume > 0;

    [ScriptApi]
    public bool IsOpenEnvironment() => EnvironmentVolume > 0;

    [ScriptApi]
    public bool IsOpenSound() => SoundVolume > 0;

    private static async Task<AudioClip?> GetAudioClip(string address)
    {
        var clip = await AssetManager.Instance.LoadAsync<AudioClip>(address);
        if (clip is null)
        {
            DebugUtil.LogError("please check address named " + address + " of the audio clip !!!");
        }

        return clip;
    }

    private static void StartClip(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        clip.LoadAudioData();
        (source.Clip, source.Volume, source.Loop, source.Mute) = (clip, volume, loop, false);
        source.Play();
    }

    private static void ReleaseClip(AudioSource source)
    {
        AssetCatalog.Release(source.Clip);
        source.Clip = null;
    }
}
