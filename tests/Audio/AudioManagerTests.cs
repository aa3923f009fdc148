/*
 * Checks the audio manager against downloaded content: which source plays what, when clips are
 * released, and how the switches act and persist. Source 0 carries music, source 1 the
 * environment, and sounds take further sources that are reused. The helpers Play and PlayMusic
 * start a clip and wait until it has taken effect; tests then look at the sources, at IsDestroyed
 * on the clips, or at the mixed output.
 */
using Engine.Audio;
using Engine.Content;
using Qorm.Audio;

namespace Tests;

public sealed class AudioManagerTests : IDisposable
{
    private const string Music = "Common/Music/bgm_kitchen";
    private const string Jingle = "Common/Audio/sfx_win";
    private const string Click = "Common/Audio/sfx_common_buttonclick";

    private readonly TestGame _game = new TestGame().DownloadContent();

    /// <summary>
    /// Looked up at each use, because one test restarts the game midway and must then ask the
    /// instance in force.
    /// </summary>
    private static AudioManager Audio => AudioManager.Instance;

    private static AudioSource[] Sources => Audio.SceneObject.GetComponents<AudioSource>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Music_loops_is_not_restarted_and_is_reloaded_after_a_stop()
    {
        var first = PlayMusic(Click);
        // The click lasts less than half a second, so a source still playing after a whole one
        // must be looping.
        _game.Advance(seconds: 1);
        Audio.PlayMusic(Click);
        Assert.Equal((Click, first, true), (Audio.CurrentAddress, Sources[0].Clip, Sources[0].IsPlaying));

        Audio.StopMusic();
        Assert.Equal(("", first, false), (Audio.CurrentAddress, Sources[0].Clip, Sources[0].IsPlaying));

        Assert.NotSame(first, PlayMusic(Click));
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Of_overlapping_requests_one_is_heard_and_the_other_clip_released()
    {
        // These loads give the test a hold of its own on both clips, so that they can still be
        // inspected after the manager drops one. Once the test lets go, only a clip that the
        // manager holds survives.
        var (jingle, click) = (_game.Load<AudioClip>(Jingle), _game.Load<AudioClip>(Click));

        Audio.PlayEnvironment(Jingle);
        Audio.PlayEnvironment(Click);
        _game.Step(frames: 5);
        AssetCatalog.Release(jingle);
        AssetCatalog.Release(click);

        Assert.Equal((true, false), (jingle.IsDestroyed, click.IsDestroyed));
        Assert.Equal((click, true, ""), (Sources[1].Clip, Sources[1].IsPlaying, Audio.CurrentAddress));
        Audio.StopEnvironment();
        Assert.Empty(_game.PlayingSounds);
    }

    [Fact]
    public void Switches_reach_what_plays_and_what_starts_later_and_outlast_a_restart()
    {
        _game.Add<AudioListener>();
        PlayMusic(Music);
        var early = Play(Jingle, loop: true);
        Assert.True(Audio.IsOpenMusic() && Audio.IsOpenEnvironment() && Audio.IsOpenSound());

        Audio.FreshSoundSwitch(false);
        Audio.FreshMusicSwitch(false);
        var late = Play(Jingle, loop: true);
        // The first 1000 values are skipped to leave room for the fade-out of what was already
        // playing.
        Assert.Equal(0, _game.Listen(0.5)[1000..].Max(Math.Abs));

        Audio.SoundVolume = 3;
        Audio.FreshEnvironmentSwitch(false);
        // A volume of 3 reaches the sources as 1, yet the setting itself is stored as 3, as the
        // preferences show after the restart.
        Assert.Equal((1, 1), (early.Volume, late.Volume));
        Assert.True(_game.Listen(0.5).Max() > 0.1f);

        _game.Restart();
        string[] keys = ["audo_music_volume", "audio_environment_volume", "audio_sound_volume"];
        // The default of -1 tells a key that was never written from a stored 0. The spelling of
        // the first key is part of the saved data and must match exactly.
        Assert.Equal([0, 0, 3], keys.Select(key => Preferences.GetFloat(key, -1)));
        Assert.Equal((false, false, true), (Audio.IsOpenMusic(), Audio.IsOpenEnvironment(), Audio.IsOpenSound()));
    }

    [Fact]
    public void Five_sources_are_kept_for_reuse_and_every_clip_is_released()
    {
        // The query is lazy: Task.WhenAll runs through it and so starts all six sounds together,
        // one more than the five sources that are kept.
        var plays = Enumerable.Range(0, 6).Select(_ => Audio.PlaySound(Click));
        var used = _game.RunUntil(Task.WhenAll(plays), withinSeconds: 0);
        var clip = used[0]!.Clip!;

        _game.Advance(seconds: 0.5);

        Assert.Equal([false, false, false, false, false, true], used.Select(source => source!.IsDestroyed));
        Assert.True(clip.IsDestroyed);
        Assert.Same(used[0], Play(Click));
    }

    [Fact]
    public void A_looping_sound_lasts_until_it_is_stopped_and_stale_stops_do_nothing()
    {
        AudioSource[] loops = [Play(Click, loop: true), Play(Click, loop: true), Play(Click, loop: true)];
        var clip = loops[0].Clip!;
        _game.Advance(seconds: 1);

        Audio.StopSound(loops[2]);
        Audio.StopSound(loops[2]);
        Audio.StopSound(null);
        Assert.Equal([true, true, false], loops.Select(source => source.IsPlaying));

        loops[0].DestroyNow();
        Audio.StopAllSound();

        Assert.True(clip.IsDestroyed);
        // Sources come back in the order they were freed: loops[2] was stopped first, then
        // loops[1]. The destroyed loops[0] must not be handed out, so the next Play needs another
        // source.
        Assert.Equal([loops[2], loops[1]], [Play(Jingle), Play(Jingle)]);
        Assert.True(Play(Jingle).IsPlaying);
    }

    [Fact]
    public void A_missing_clip_is_logged_and_takes_no_source()
    {
        PlayMusic(Music);

        Audio.PlayMusic("No/Music");
        Assert.Null(_game.RunUntil(Audio.PlaySound("No/Sound")));

        Assert.Contains("please check address named No/Music of the audio clip !!!", _game.Errors);
        Assert.Contains("please check address named No/Sound of the audio clip !!!", _game.Errors);
        // Two sources, music and environment, are all there is: the failed sound added none, and
        // the failed request also ended the music that was playing.
        Assert.Equal(("", 2), (Audio.CurrentAddress, Sources.Length));
        Assert.Empty(_game.PlayingSounds);
    }

    private AudioSource Play(string address, bool loop = false) =>
        _game.RunUntil(Audio.PlaySound(address, loop), withinSeconds: 0)!;

    private AudioClip PlayMusic(string address)
    {
        Audio.PlayMusic(address);
        _game.RunUntil(() => Audio.CurrentAddress == address, withinSeconds: 0);
        return Sources[0].Clip!;
    }
}
