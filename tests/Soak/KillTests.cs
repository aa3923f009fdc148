/*
 * Kills the real game process at random moments of its first start, an update, play and quitting,
 * and checks after each kill that the install recovers. Several installs run in parallel, each
 * with its own folder and random numbers; they share the three published versions, the tally and
 * the measured start time. Live takes an install through its five kills in a fixed order, as each
 * step builds on the version that the one before left.
 */
using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace Tests;

[Trait(Soak.Trait, Soak.Name)]
[Collection(nameof(RealProcesses))]
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Must equal the number of kills in Live. The division below drops a remainder: 12 kills asked
    /// for make 2 installs and 10 kills.
    /// </summary>
    private const int KillsPerInstall = 5;
    private const int InstallsAtOnce = 4;

    private readonly SampleContent[] _versions = [BusyLogic.Publish(1), BusyLogic.Publish(2), BusyLogic.Publish(3)];
    private readonly ConcurrentDictionary<string, int> _tally = [];

    // A guess, until a start has been timed on this machine.
    private TimeSpan _startTakes = TimeSpan.FromSeconds(2);

    public void Dispose() => Array.ForEach(_versions, version => version.Dispose());

    [Fact]
    public void A_kill_at_any_moment_loses_nothing()
    {
        Parallel.For(0, Soak.Kills / KillsPerInstall, new() { MaxDegreeOfParallelism = InstallsAtOnce }, number =>
        {
            using var install = new KilledInstall(Tally);
            try
            {
                // Gives each install its own repeatable delays: seed 2 and install 7 make 2007.
                Live(install, new Random((Soak.Seed * 1000) + number));
            }
            catch
            {
                // Copies the folder before the using statement deletes it.
                install.KeepAsEvidence($"install-{number}");
                throw;
            }
        });

        foreach (var (what, count) in _tally.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            output.WriteLine($"{count,5} {what}");
        }
    }

    private void Live(KilledInstall install, Random random)
    {
        Kill("first start", _versions[0], _ => true, within: _startTakes);
        Assert.Equal(1, install.Recover(_versions[0]));
        // A start that ran undisturbed replaces the guess, and the later delays scale with it.
        _startTakes = install.LastStartTook;

        // With nothing on the host, the next start has only what the kill left.
        KillInUpdate(_versions[1]);
        var version = install.Recover(content: null);
        // Either version is right, depending on whether the update was complete when the kill
        // came.
        Assert.InRange(version, 1, 2);
        Tally(version == 1 ? "fell back on the old version" : "had the new version");

        KillInUpdate(_versions[2]);
        Assert.Equal(3, install.Recover(_versions[2]));

        Kill("play", _versions[2], game => game.HasLogged("soak rewards"), within: TimeSpan.FromSeconds(2));
        // Version 3 was already installed, so it must run without a host.
        Assert.Equal(3, install.Recover(content: null));

        using (var game = install.Start(_versions[2]))
        {
            game.WaitFor(() => game.HasLogged("soak storedSave"));
            // Quit runs on its own thread, so that this one can watch for the log line and kill
            // the process meanwhile.
            var quit = Task.Factory.StartNew(() => game.Quit(), TaskCreationOptions.LongRunning);
            KillAfter("quit", game, () => game.HasLogged("soak quitting"), within: _startTakes / 50);
            quit.Wait();
        }

        Assert.Equal(3, install.Recover(_versions[2]));

        void KillInUpdate(SampleContent content)
        {
            // The update counts as begun once a file appears that was not there before. With a
            // start of 3 s, the kill then follows within 200 ms.
            var before = install.ContentFiles;
            Kill("update", content, _ => install.ContentFiles.Except(before).Any(), within: _startTakes / 15);
        }

        void Kill(string phase, SampleContent content, Func<GameProcess, bool> hasBegun, TimeSpan within)
        {
            using var game = install.Start(content);
            KillAfter(phase, game, () => hasBegun(game), within);
        }

        void KillAfter(string phase, GameProcess game, Func<bool> hasBegun, TimeSpan within)
        {
            Assert.True(SpinWait.SpinUntil(hasBegun, Eventually.Patience), game.Explain(phase));
            // Anywhere from no delay up to the whole window.
            Thread.Sleep(within * random.NextDouble());
            Tally(game.HasExited ? $"ended before the kill in {phase}" : $"killed in {phase}");
            game.Kill();
        }
    }

    private void Tally(string what) => _tally.AddOrUpdate(what, 1, (_, count) => count + 1);
}
