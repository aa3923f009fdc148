/*
 * Checks device limits, sharing and file helpers, with a Phone given to the app where a test needs
 * set hardware figures.
 */
using Platform;
using Qorm;

namespace Tests;

public sealed class DeviceTests
{
    /// <summary>
    /// Either limit is enough alone: 4 processors despite ample memory, or 2048 MB despite 8
    /// processors. One step above both is no longer low.
    /// </summary>
    [Theory]
    [InlineData(4, 6144, true)]
    [InlineData(8, 2048, true)]
    [InlineData(5, 2049, false)]
    public void Few_processors_or_little_memory_make_a_low_end_device(int processors, int memoryMb, bool expected)
    {
        using var game = new TestGame();
        game.App.Provide<IDevice>(new Phone(processors, memoryMb));
        Assert.Equal(expected, DeviceUtil.IsLowLevel());
    }

    /// <summary>
    /// 128 MB is 32768 blocks of 4096 bytes, and one block less is low. The last count does not fit
    /// into 32 bits.
    /// </summary>
    [Theory]
    [InlineData(32767, true)]
    [InlineData(32768, false)]
    [InlineData(1L << 33, false)]
    public void Storage_is_low_below_128_MB_as_first_measured(long blocks, bool expected)
    {
        using var game = new TestGame();
        game.App.Provide<IDevice>(new Phone(Storage: new(BlockSize: 4096, blocks)));
        Assert.Equal(expected, DeviceUtil.IsLowStorage());

        // The new device would give the opposite answer, with 4 GB free or nothing, so an
        // unchanged result shows that the first measurement is kept.
        game.App.Provide<IDevice>(new Phone(Storage: new(BlockSize: 4096, expected ? 1 << 20 : 0)));
        Assert.Equal(expected, DeviceUtil.IsLowStorage());
    }

    [Fact]
    public void Storage_that_cannot_be_measured_counts_as_enough()
    {
        using var game = new TestGame();
        game.App.Provide<IDevice>(new Phone());

        Assert.False(DeviceUtil.IsLowStorage());
        Assert.Equal(["error happan GetFreeSpaceByM,but continue no thrown"], game.Errors);
    }

    [Theory]
    [InlineData("Shared", 1, "com.example.messages")]
    [InlineData("NotShared", 2, null)]
    public void Sharing_reports_how_the_sheet_was_left(string ending, int code, string? app)
    {
        using var game = new TestGame($$"""{ "standIns": { "shareResult": "{{ending}}" } }""");
        (int, string?)? reported = null;

        NativeUtils.DoShare("https://example.com", (result, target) => reported = (result, target));
        // Shares without a callback, and must add no second result line to the log.
        NativeUtils.ShareFile("Look!", "dish.png");
        game.Advance(seconds: 1);

        Assert.Equal((code, app), reported);
        Assert.Equal([$"Share result: {ending}, selected app: {app}"], game.Logged(LogLevel.Info));
    }

    [Fact]
    public void Clearing_a_folder_keeps_it_and_whatever_a_link_in_it_points_to()
    {
        using var folder = new TempFolder();
        var outside = folder.Write("outside/kept", "");
        folder.Write("cache/inner/file", "");
        FileUtil.WriteFile(folder["cache/file"], [1]);
        // If clearing followed this link, it would delete the file outside. The link itself must
        // go.
        Directory.CreateSymbolicLink(folder["cache/link"], folder["outside"]);

        FileUtil.ClearDirectory(folder["cache"]);
        // A folder that does not exist is passed over without an exception, whereas WriteFile
        // throws for one and does not create it.
        FileUtil.ClearDirectory(folder["missing"]);

        Assert.Empty(Directory.GetFileSystemEntries(folder["cache"]));
        Assert.True(File.Exists(outside));
        Assert.Throws<DirectoryNotFoundException>(() => FileUtil.WriteFile(folder["missing/file"], [1]));
    }
}
