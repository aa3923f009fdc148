using System.Text;
using System.Text.Json;

namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class ContentProcessTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_executable_downloads_once_picks_up_a_new_build_and_refuses_a_tampered_one()
    {
        Publish("1");
        Assert.Contains("resource_download_begin", Play().Milestones);
        Assert.Contains("resource_download_end_check_0", Play().Milestones);

        Publish("build 2");
        var updated = Play();
        Assert.Contains("resource_download_end_check_7", updated.Milestones);
        Assert.Empty(updated.Failures);

        var trusted = File.ReadAllBytes(_folder["data/content/current.catalog"]);
        Publish("build 3");
        File.WriteAllText(_folder["out" + ContentHost.BundlePath("build 3")], "build X");
        Assert.Contains("does not match its signed digest", Assert.Single(Play().Failures));
        Assert.Equal(trusted, File.ReadAllBytes(_folder["data/content/current.catalog"]));
    }

    private void Publish(string news) => SampleContent.PublishWith("News/today", Encoding.UTF8.GetBytes(news), _folder["out"]);

    /// <summary>Plays until the logic has entered the game.</summary>
    private (string[] Milestones, string[] Failures) Play()
    {
        var journal = _folder.Write("data/services.jsonl", "");
        using var game = new GameProcess(["--headless", "--data", _folder["data"], "--content", _folder["out"]]);
        game.WaitFor(() => File.ReadAllText(journal).Contains("loading_end"));
        Assert.Equal(0, game.Quit());

        var milestones = File.ReadLines(journal).Where(line => line.Contains("\"loading_process\""))
            .Select(line => JsonElement.Parse(line).GetProperty("args").GetProperty("act").GetString()!);
        return ([.. milestones], [.. game.Output.Where(line => line.Contains("failed"))]);
    }
}
