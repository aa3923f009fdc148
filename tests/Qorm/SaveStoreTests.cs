/*
 * Exercises the store that enciphers saves, queues them by key and lets a background writer put
 * them on disk. The tests hand data in with SaveData, get it written by moving the game's clock,
 * starting or stopping the writer or restarting the game, and read it back through
 * LoadFile2StringData. Besides the ordinary path they cover held, merged, failing and interrupted
 * writes, the last saves of a quitting game and the repair of a lost file. FailingDisk is put in
 * through the store's Disk property, and LastWords saves from the shutdown callbacks.
 */
using System.Collections.Concurrent;
using Qorm;
using Qorm.ThreadStorage;

namespace Tests;

public sealed class SaveStoreTests
{
    /// <summary>
    /// Looked up at each use, because a restart brings a new store in place of one whose tasks were
    /// stopped or whose disk was replaced.
    /// </summary>
    private static ThreadStorageManager Store => ThreadStorageManager.Instance;

    [Fact]
    public void The_first_writes_are_held_back_until_a_save_comes_after_the_hold()
    {
        using var game = new TestGame();
        var (early, late) = (game.DataFile("saves/early"), game.DataFile("saves/late"));
        Store.SaveData("early", early, "первый");
        game.Clock.Advance(TimeSpan.FromSeconds(16.4));
        Store.SaveData("late", late, "draft");
        game.Clock.Advance(TimeSpan.FromSeconds(0.1));
        // An empty key, a null path or empty data queues nothing, and none of these calls ends the
        // hold.
        Store.SaveData("", late, "no key");
        Store.SaveData("late", null, "no path");
        Store.SaveData("late", late, "");

        Assert.Equal("", Store.LoadFile2StringData(early));
        // The length is that of the cipher text: "первый" (12 bytes) and "draft" (5 bytes) both
        // fill one block of 16 bytes, which takes 24 characters in base64.
        Assert.Equal(
            $"Key: early, FilePath: {early}, DataLength: 24\nKey: late, FilePath: {late}, DataLength: 24\n",
            Store.GetWaittingSaveSummaryInfo());

        // By now 16.5 seconds have passed, so this save sets the writer going. It also takes the
        // place of the draft under the same key.
        Store.SaveData("late", late, "second");
        game.RunUntil(() => Store.LoadFile2StringData(late) == "second", withinSeconds: 0);
        // There is no further wait: the older key must be on disk by the time the newer one is.
        Assert.Equal("первый", Store.LoadFile2StringData(early));
        // The file holds one byte per character of the cipher text, with no byte order mark ahead
        // of them.
        Assert.Equal(SecurityUtils.AesEncrypt("second").Select(letter => (byte)letter), File.ReadAllBytes(late));
    }

    [Fact]
    public void Saves_between_two_passes_cost_one_write_which_keeps_the_previous_version()
    {
        using var game = new TestGame();
        var path = game.DataFile("save");
        Store.Activate2RunThread();
        Store.SaveData("key", path, "first");
        game.RunUntil(() => File.Exists(path), withinSeconds: 0);

        for (var i = 1; i <= 10; i++)
        {
            Store.SaveData("key", path, $"version {i}");
        }

        // This is one millisecond short of the 777 that the writer pauses after a busy pass, so
        // none of the ten versions may be on disk yet.
        game.Clock.Advance(TimeSpan.FromMilliseconds(776));
        Assert.Equal("first", Store.LoadFile2StringData(path));
        game.RunUntil(() => Store.LoadFile2StringData(path) != "first", withinSeconds: double.MaxValue);

        Assert.Equal("version 10", Store.LoadFile2StringData(path));
        // The backup holds what the file held before the last write. Had version 9 been written as
        // well, it would be here instead of the first.
        Assert.Equal("first", Store.LoadFile2StringData(path + "._src"));
        Assert.False(File.Exists(path + ".temp"));
    }

    [Fact]
    public void A_load_repairs_a_lost_file_and_takes_what_it_finds()
    {
        using var game = new TestGame();
        var (lost, empty, plain) = (game.DataFile("lost"), game.DataFile("empty"), game.DataFile("plain"));
        // Only the backup exists here, so the load has to move it to the main path, log a warning
        // and leave no backup behind.
        File.WriteAllText(lost + "._src", SecurityUtils.AesEncrypt("previous"));
        File.WriteAllText(empty, "");
        File.WriteAllText(plain, "not ciphered");

        string[] paths = [lost, empty, plain, game.DataFile("none")];
        // A text that can't be deciphered comes back as it is, while an empty and a missing file
        // both give an empty string.
        Assert.Equal(["previous", "", "not ciphered", ""], paths.Select(Store.LoadFile2StringData));
        Assert.Contains($"Recovered file from {lost}._src to {lost} successfull!", game.Logged(LogLevel.Warning));
        Assert.False(File.Exists(lost + "._src"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quit_loses_nothing_even_if_the_store_is_first_used_during_it(bool isUsedBefore)
    {
        using var game = new TestGame();
        string[] names = isUsedBefore ? ["held", "quit", "destroy"] : ["quit", "destroy"];
        if (isUsedBefore)
        {
            // No time passes after this, so the save is still held back when the quit begins and
            // the shutdown has to write it.
            Store.SaveData("held", game.DataFile("held"), "held");
        }

        game.Add<LastWords>();
        game.Restart();

        Assert.Equal(names, names.Select(name => Store.LoadFile2StringData(game.DataFile(name))));
    }

    [Fact]
    public void A_write_that_fails_three_times_is_logged_and_waits_unless_a_newer_save_replaced_it()
    {
        using var game = new TestGame();
        var (store, kept, replaced) = (Store, game.DataFile("kept"), game.DataFile("replaced"));
        var disk = new FailingDisk(failsFrom: 0);
        // While this is reset, the writer stays inside its first failing operation, which gives
        // the test time to queue the newer save.
        disk.MayFail.Reset();
        store.Disk = disk;
        store.SaveData("kept", kept, "kept");
        store.Activate2RunThread();
        store.SaveData("replaced", replaced, "old");

        // The newer save comes in while the writer is busy with the older one.
        game.RunUntil(() => disk.Operations > 0, withinSeconds: 0);
        store.SaveData("replaced", replaced, "new");
        disk.MayFail.Set();
        game.RunUntil(() => game.Errors.Count == 2, withinSeconds: 0);
        // Each of the two saves gets three attempts, and each attempt ends at its first operation,
        // as the disk fails from the start.
        Assert.Equal(6, disk.Operations);
        Assert.StartsWith($"The save \"kept\" could not be written to {kept}", game.Errors[0]);

        store.Disk = new SaveDisk();
        // Stopping the tasks writes what still waits: the failed save was kept, and of the
        // replaced one only the newer text is left.
        store.StopTasks();
        Assert.Equal(["kept", "new"], new[] { kept, replaced }.Select(store.LoadFile2StringData));
    }

    [Fact]
    public void A_save_that_can_never_be_written_is_told_of_once_and_lets_the_writer_idle_until_it_can()
    {
        using var game = new TestGame();
        var (blocked, elsewhere) = (game.DataFile("blocked"), game.DataFile("elsewhere"));
        var other = game.DataFile("other");
        // A directory at the save's path makes the write fail on the real disk, for as long as the
        // directory is there.
        Directory.CreateDirectory(blocked);
        Directory.CreateDirectory(elsewhere);

        // With nothing launched, the writer is the only one to wait on the clock.
        ConcurrentQueue<TimeSpan> pauses = [];
        // The writer's thread fills the queue while the test's thread reads it, hence a concurrent
        // one.
        game.Clock.WaitBegun += pauses.Enqueue;
        Store.Activate2RunThread();

        // However late a busy machine lets the writer run, the game's time goes on until it has.
        Store.SaveData("blocked", blocked, "never");
        game.RunUntil(() => pauses.Count >= 3, withinSeconds: double.MaxValue);
        Store.SaveData("other", other, "written");
        game.RunUntil(() => pauses.Count >= 6, withinSeconds: double.MaxValue);

        Assert.Equal("written", Store.LoadFile2StringData(other));
        Assert.StartsWith($"The save \"blocked\" could not be written to {blocked}", Assert.Single(game.Errors));

        // Only the pass that wrote the other save was busy.
        var (idle, busy) = (TimeSpan.FromSeconds(2), TimeSpan.FromMilliseconds(777));
        Assert.Equal([idle, idle, idle, busy, idle, idle], pauses.Take(6));

        // The key is the same but the save is new, so its failure is reported once more, with the
        // new path.
        Store.SaveData("blocked", elsewhere, "at last");
        game.RunUntil(() => game.Errors.Count == 2, withinSeconds: double.MaxValue);
        Assert.StartsWith($"The save \"blocked\" could not be written to {elsewhere}", game.Errors[1]);

        Directory.Delete(elsewhere);
        var recovered = $"The save \"blocked\" could be written again, to {elsewhere}.";
        game.RunUntil(() => game.Logged(LogLevel.Info).Contains(recovered), withinSeconds: double.MaxValue);
        Assert.Equal("at last", Store.LoadFile2StringData(elsewhere));
        Assert.Equal(2, game.Errors.Count);
    }

    [Theory]
    [InlineData(0, "second")]
    [InlineData(1, "second")]
    [InlineData(2, "second")]
    [InlineData(3, "second")]
    [InlineData(4, "second")]
    [InlineData(5, "third")]
    public void Whichever_file_operation_is_the_last_the_next_start_reads_a_whole_version(int operationsDone, string expected)
    {
        using var game = new TestGame();
        var path = game.DataFile("save");
        // From here on a save must be on disk when SaveData returns. If it were only queued,
        // "third" would replace "second" before that was ever written.
        Store.StopTasks();
        Store.SaveData("key", path, "first");
        Store.SaveData("key", path, "second");

        Store.Disk = new FailingDisk(failsFrom: operationsDone);
        Store.SaveData("key", path, "third");
        game.Restart();

        // With 0 to 4 operations done the next start still reads "second"; the fifth is the one
        // that brings in "third".
        Assert.Equal(expected, Store.LoadFile2StringData(path));
        // Whatever the broken write left behind must not get in the way of the next one.
        Store.SaveData("key", path, "fourth");
        game.Restart();
        Assert.Equal("fourth", Store.LoadFile2StringData(path));
    }

    private sealed class LastWords : Behaviour
    {
        protected override void OnAppQuit() => Save("quit");

        protected override void OnDestroy() => Save("destroy");

        private static void Save(string name) => Store.SaveData(name, Path.Combine(App.Current.DataPath, name), name);
    }

    /// <summary>
    /// From some operation on does nothing but fail, as if the process had died. A dying write leaves a part.
    /// </summary>
    private sealed class FailingDisk(int failsFrom) : SaveDisk
    {
        public int Operations { get; private set; }

        public ManualResetEventSlim MayFail { get; } = new(initialState: true);

        public override void Create(string path, byte[] bytes)
        {
            // The count is read before Try raises it, so only the first operation to fail leaves
            // five bytes behind. The slice needs at least five, and the cipher text of a save has
            // 24 or more.
            if (Operations == failsFrom)
            {
                base.Create(path, bytes[..5]);
            }

            Try(() => base.Create(path, bytes));
        }

        public override void Delete(string path) => Try(() => base.Delete(path));

        public override void Move(string from, string to) => Try(() => base.Move(from, to));

        private void Try(Action operation)
        {
            // The count from before the increment is compared: with failsFrom 2, operations 0 and
            // 1 run and operation 2 is the first to fail. Failed ones are counted too.
            if (Operations++ >= failsFrom)
            {
                MayFail.Wait(Eventually.Patience);
                throw new IOException("The disk is full.");
            }

            operation();
        }
    }
}
