/*
 * Checks the mixer by its output samples. Steady builds clips of constant level, so every expected
 * sample is a plain sum of levels times volumes. Play starts a clip on a source of its own, Listen
 * pulls interleaved left and right samples, and At picks one pair by time. The constructor adds
 * the listener without which nothing is heard.
 */
using Engine.Audio;

namespace Tests;

public sealed class MixerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly AudioListener _listener;

    public MixerTests() => _listener = _game.Add<AudioListener>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Sources_add_up_at_their_volumes_whatever_their_rates_and_channels()
    {
        Play(Steady(seconds: 1, rate: 8000, 0.2f)).Volume = 0.5f;
        Play(Steady(seconds: 0.5, rate: 48000, 0.3f, -0.3f));

        var heard = _game.Listen(1.1);

        // The mono clip gives 0.2 * 0.5 = 0.1 on both sides, and the stereo one adds 0.3 and -0.3
        // until it ends at 0.5 seconds. The times checked lie 10 ms either side of each end.
        Assert.Equal((0.4, -0.2), At(heard, 0.49));
        Assert.Equal((0.1, 0.1), At(heard, 0.51));
        Assert.Equal((0.1, 0.1), At(heard, 0.99));
        Assert.Equal((0, 0), At(heard, 1.01));
    }

    [Fact]
    public void Muting_and_stopping_fade_without_a_click_and_a_loop_has_no_gap()
    {
        var source = Play(Steady(seconds: 0.03, rate: 22050, 0.5f));
        source.Loop = true;
        List<float> heard = [.. _game.Listen(0.2)];
        Assert.All(heard, sample => Assert.Equal(0.5, sample, 3));

        foreach (var (change, level) in new (Action, double)[]
        {
            (() => source.Mute = true, 0), (() => source.Mute = false, 0.5), (source.SceneObject.DestroyNow, 0),
        })
        {
            change();
            heard.AddRange(_game.Listen(0.05));
            Assert.Equal(level, heard[^1], 3);
        }

        // Skipping two values compares neighbours on the same channel. All recordings sit in one
        // list, so the joins between them count too; a cut without a fade would show as a step of
        // 0.5.
        Assert.InRange(heard.Zip(heard.Skip(2), (a, b) => Math.Abs(a - b)).Max(), 0, 0.01);
    }

    [Fact]
    public void Many_loud_sounds_stay_in_range_and_none_is_heard_without_a_listener()
    {
        var clip = Steady(seconds: 1, rate: 8000, -0.9f);
        AudioSource[] sources = [Play(clip), Play(clip), Play(clip)];
        // Unlimited, the three clips would add up to -2.7.
        Assert.All(_game.Listen(0.1), sample => Assert.InRange(sample, -1, -0.9));

        _listener.Enabled = false;

        Assert.All(_game.Listen(1), sample => Assert.Equal(0, sample));
        Assert.DoesNotContain(sources, source => source.IsPlaying);
    }

    [Fact]
    public void Without_a_device_a_sound_ends_on_time_not_counting_a_pause()
    {
        GameTime.Scale = 0;
        var source = Play(Steady(seconds: 0.5, rate: 8000, 0.2f));
        _game.Advance(0.25);

        _game.App.SetPaused(true);
        Assert.All(_game.Listen(1), sample => Assert.Equal(0, sample));
        _game.App.SetPaused(false);

        // Only 0.25 + 0.22 = 0.47 seconds have counted so far, and the next step passes 0.5. Had
        // the paused second counted, the sound would be over already.
        _game.Advance(0.22);
        Assert.True(source.IsPlaying);
        _game.Advance(0.05);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The offsets fall in the WAV header: the first letter of RIFF, the channel count, the bits
    /// per sample, and the top byte of the data size, which then claims far more than the file has.
    /// </summary>
    [Theory]
    [InlineData(0, 'X', "not a WAV file")]
    [InlineData(22, 0, "one or two channels")]
    [InlineData(34, 24, "16-bit")]
    [InlineData(43, 255, "cut short")]
    public void A_damaged_file_is_refused_by_name(int offset, int value, string problem)
    {
        var bytes = WaveFile.Encode(new Waveform(new float[8], Channels: 1, SampleRate: 8000));
        bytes[offset] = (byte)value;

        Assert.Matches($"^Beep.*{problem}", Assert.Throws<AssetFormatException>(() => Read(bytes)).Message);
    }

    private static (double Left, double Right) At(float[] heard, double seconds)
    {
        // Truncating to a whole frame before doubling keeps the index even, so it always lands on
        // a left sample.
        var index = (int)(seconds * AudioMixer.SampleRate) * 2;
        return (Math.Round(heard[index], 3), Math.Round(heard[index + 1], 3));
    }

    private static AudioClip Steady(double seconds, int rate, params float[] frame) => Read(WaveFile.Encode(
        new Waveform([.. Enumerable.Repeat(frame, (int)(seconds * rate)).SelectMany(same => same)], frame.Length, rate)));

    private static AudioClip Read(byte[] bytes) =>
        (AudioClip)new AssetFile("Beep", bytes, BuiltInResources.Source).ReadAs(typeof(AudioClip))!;

    private AudioSource Play(AudioClip clip)
    {
        var source = _game.Add<AudioSource>();
        source.Clip = clip;
        source.Play();
        return source;
    }
}
