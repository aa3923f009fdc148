/*
 * Plays a short clip through VideoPlayer and checks its frames, its decoder process and its
 * complaints. NewPlayer gives each test a player that stays idle until told to prepare or play,
 * and the test then runs the game loop until the player reaches the awaited state.
 */
using Engine.UI;
using Engine.Video;

namespace Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private static readonly string Clip = Path.Combine(Repository.AppFolder, "creatives", "video.mp4");

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_remote_clip_waits_when_prepared_and_then_plays_once_to_its_end()
    {
        using var server = new HostileServer(_ => File.ReadAllBytes(Clip));
        var player = NewPlayer(server.Url + "/clip.mp4");
        var prepared = 0;
        player.Prepared += _ => prepared++;

        player.Prepare();
        _game.RunUntil(() => player.IsPrepared);
        // A second passes without Play, and the player must still be at frame 1. Played to the end
        // it stands at 120, with Prepared raised just once.
        _game.Advance(seconds: 1);
        Assert.Equal((1, 720), (player.Frame, player.Target!.Texture!.Width));

        player.Play();
        _game.RunUntil(() => !player.IsPlaying, double.MaxValue);
        Assert.Equal((1, 120), (prepared, player.Frame));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_decoder_ends_with_the_player()
    {
        var player = NewPlayer(_game.DataFile("clip.mp4"));
        File.Copy(Clip, player.Url);
        // A looping clip has no end at which the decoder could stop by itself, so its
        // disappearance must come from Destroy.
        player.IsLooping = true;
        player.Play();
        _game.RunUntil(() => player.IsPrepared);
        Assert.True(IsDecoding());

        player.SceneObject.Destroy();

        _game.RunUntil(() => !IsDecoding());

        // Searches the command lines of the running processes for the clip's path. The shell's own
        // command doesn't contain that path, so it can't match itself.
        bool IsDecoding() => Tool.Run("sh", ["-c", "cat /proc/[0-9]*/cmdline 2>/dev/null"]).Contains(player.Url);
    }

    [Theory]
    [InlineData("no-such-decoder", "", "is not installed")]
    [InlineData("ffmpeg", "ffconcat version 1.0\nfile real.mp4\n", "can't be played")]
    public void What_can_not_or_must_not_be_played_is_logged_once(string program, string clip, string complaint)
    {
        var player = NewPlayer(_game.DataFile("clip.mp4"));
        player.Program = program;
        File.WriteAllText(player.Url, clip);
        // The playable clip lies where the list in the second case points, so frame 0 shows that
        // the list was not followed, rather than that its target was missing.
        File.Copy(Clip, _game.DataFile("real.mp4"));

        for (var tries = 0; tries < 2; tries++)
        {
            player.Play();
            _game.RunUntil(() => !player.IsPlaying);
        }

        Assert.Contains(complaint, Assert.Single(_game.Errors));
        Assert.Equal(0, player.Frame);
    }

    private VideoPlayer NewPlayer(string url)
    {
        var player = _game.Add<VideoPlayer>();
        player.Url = url;
        player.PlayOnAwake = false;
        player.Target = SceneObject.CreateUI("Screen").AddComponent<RawImage>();
        return player;
    }
}
