/*
 * Plays the built game as a process against one content folder and reads the milestones and errors
 * of each run. Every Play goes headless to the end of loading and quits, so the game's data folder
 * carries the cache from run to run.
 */
namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class ContentProcessTests
{
    private const string News = "News/today";

    [Fact]
    public void The_executable_downloads_once_picks_up_a_new_build_and_refuses_a_tampered_one()
    {
        using var content = SampleContent.With(News, [.. "1"u8]);
        using var game = new RealGame { Content = content };
        Assert.Contains("resource_download_begin", Play().Milestones);
        Assert.Contains("resource_download_end_check_0", Play().Milestones);

        content.Publish(News, [.. "build 2"u8]);
        // "build 2" is 7 bytes long, hence the 7 in the milestone.
        Assert.Contains("resource_download_end_check_7", Play().Milestones);
        Assert.Empty(game.Errors);

        var trusted = File.ReadAllBytes(game.DataFile("content/current.catalog"));
        content.Publish(News, [.. "build 3"u8]);
        // Has the length of "build 3", so only the digest can tell them apart.
        File.WriteAllText(content.Folder + ContentHost.BundlePath("build 3"), "build X");
        Assert.Contains("does not match its signed digest", Assert.Single(Play().Errors));
        Assert.Equal(trusted, File.ReadAllBytes(game.DataFile("content/current.catalog")));

        RealGame Play()
        {
            game.StartHeadless().WaitForLoadingEnd();
            game.Quit();
            return game;
        }
    }
}
