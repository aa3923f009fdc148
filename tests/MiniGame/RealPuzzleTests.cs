/*
 * Plays levels in a real game process, with the sound driver chosen through SDL's environment
 * variables. One test has SDL write the sound to a file and measures its loudness after the game
 * has quit; the other names a driver that does not exist and expects the level to play on.
 */
using System.Runtime.InteropServices;

namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class RealPuzzleTests
{
    // The music stays below this, and the sound effects rise above it.
    private const float MusicPeak = 0.21f;

    [Fact]
    public void A_level_is_won_by_mouse_and_the_sound_device_gets_music_and_effects()
    {
        using var game = new RealGame { Environment = { ["SDL_AUDIO_DRIVER"] = "disk" } };
        game.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = game.DataFile("heard.raw");

        game.StartToMenu().OpenLevel(2);
        game.Window.Screenshot().Save("level2-window");
        Assert.True(game.Play(LevelScript.Winning(2)));
        game.Quit();

        var heard = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(game.DataFile("heard.raw"))).ToArray();
        // Each entry is the highest absolute sample of a block of 8192. One block must peak
        // between 0.05 and 0.21, as music alone does, and another above 0.315.
        var loudness = heard.Chunk(8192).Select(chunk => chunk.Max(MathF.Abs)).ToArray();
        Assert.Equal(0, loudness[0]);
        Assert.Contains(loudness, peak => peak is > 0.05f and < MusicPeak);
        Assert.Contains(loudness, peak => peak > 1.5f * MusicPeak);
    }

    [Fact]
    public void Without_a_sound_device_a_level_is_played_to_its_end_in_silence()
    {
        using var game = new RealGame { Environment = { ["SDL_AUDIO_DRIVER"] = "none-such" } };

        game.StartToMenu().OpenLevel(1);
        game.Window.Screenshot().Save("level1-window");
        Assert.False(game.Play(LevelScript.Losing(1)));

        game.WaitForLog("There is no sound device");
        game.Quit();
    }
}
