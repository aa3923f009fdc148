/*
 * Walks the sample content through check, catalog update, size query and download by hand, in that
 * order, as each step builds on the one before. After a restart the same queries must find nothing
 * left to fetch.
 */
using Engine.Content;
using Qorm.Res;

namespace Tests;

public sealed class SampleContentTests
{
    [Fact]
    public void A_first_start_updates_from_the_loopback_server_and_a_second_finds_nothing_to_do()
    {
        using var game = new TestGame();
        var ids = game.Finish(AssetCatalog.CheckForUpdates());
        Assert.Null(ids.Error);
        Assert.Null(game.Finish(AssetCatalog.UpdateCatalogs(ids.Result!)).Error);
        Assert.True(game.Finish(AssetCatalog.GetDownloadSize("default")).Result > 0);
        Assert.Null(game.Finish(AssetCatalog.DownloadDependencies("default")).Error);

        game.Restart();
        Assert.Empty(game.Finish(AssetCatalog.CheckForUpdates()).Result!);
        Assert.Equal(0, game.Finish(AssetCatalog.GetDownloadSize("default")).Result);
        // "MZ" opens every Windows executable, so a DLL has arrived.
        Assert.StartsWith("MZ", game.RunUntil(AssetManager.Instance.LoadAsync<TextAsset>("Assembly/HotfixDLL"))!.Text);
        Assert.Empty(game.Errors);
    }
}
