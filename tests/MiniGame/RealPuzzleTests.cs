using System.Runtime.InteropServices;

namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class RealPuzzleTests : IDisposable
{
    // The music stays below this, and the sound effects rise above it.
    private const float MusicPeak = 0.21f;

    private readonly TempFolder _folder = new();
    private readonly VirtualDisplay _display = new();

    public void Dispose()
    {
        _display.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_level_is_won_by_mouse_and_the_sound_device_gets_music_and_effects()
    {
        using var game = Start(("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", _folder["heard.raw"]));
        var window = _display.WindowOf(game);

        window.OpenLevel(2);
        window.Screenshot().Save("level2-window");
        Assert.True(window.Play(LevelScript.Winning(2)));

        Assert.Equal(0, game.Quit());
        var heard = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(_folder["heard.raw"])).ToArray();
        var loudness = heard.Chunk(8192).Select(chunk => chunk.Max(MathF.Abs)).ToArray();
        Assert.Equal(0, loudness[0]);
        Assert.Contains(loudness, peak => peak is > 0.05f and < MusicPeak);
        Assert.Contains(loudness, peak => peak > 1.5f * MusicPeak);
    }

    [Fact]
    public void Without_a_sound_device_a_level_is_played_to_its_end_in_silence()
    {
        using var game = Start(("SDL_AUDIO_DRIVER", "none-such"));
        var window = _display.WindowOf(game);

        window.OpenLevel(1);
        window.Screenshot().Save("level1-window");
        Assert.False(window.Play(LevelScript.Losing(1)));

        game.WaitForLog("There is no sound device");
        Assert.Equal(0, game.Quit());
    }

    private GameProcess Start(params (string, string)[] environment) =>
        new(["--data", _folder["data"]], _display, environment);
}
