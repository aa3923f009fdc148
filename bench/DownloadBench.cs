/*
 * Publishes random bundles and a signed catalog into a temporary host folder, then times games
 * that fetch them through the catalog and through a plain HTTP loop. Run publishes first, because
 * the later measurements read those files or the list of bundles that Publish returns. Each
 * measurement makes its own BenchGame, on a fresh temporary folder, and hands its work to Measure,
 * which steps the app's loop until the task ends. The signing key and the host folder are shared
 * by the games and live until Dispose.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Engine.Content;
using Orvix;
using Platform;
using StandIns;

namespace Bench;

/// <summary>
/// 256 MB of bundles from the loopback server, beside a plain fetch, hash and write of the same files; opening a
/// catalog of 50,000 addresses for the first time in the process; and the memory that a house ad's 200 MB creative takes.
/// </summary>
internal sealed class DownloadBench : IDisposable
{
    private const int Mb = 1024 * 1024;
    private const int Rounds = 3;

    private readonly DirectoryInfo _host = Directory.CreateTempSubdirectory("kelmora-bench-");
    private readonly ECDsa _key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public static object Run()
    {
        using var bench = new DownloadBench();
        var bundles = bench.Publish(bundleCount: 64, bundleSize: 4 * Mb);
        var catalogMs = bench.OpenCatalog(bundles, addresses: 50_000);
        // The two ways take turns, so a slow spell of the machine tends to fall on both sides of
        // the ratio. ToList makes the downloads happen once; a lazy query would repeat them for
        // each figure taken from it below.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Catalog: bench.Download(), Plain: bench.FetchPlainly(bundles))).ToList();
        var (downloadMs, plainMs) =
            (Median(rounds.Select(round => round.Catalog.Ms)), Median(rounds.Select(round => round.Plain.Ms)));
        return new
        {
            ratio = Math.Round(downloadMs / plainMs, 2),
            extraMb = rounds.Max(round => round.Catalog.ExtraMb),
            worstStepMs = rounds.Max(round => round.Catalog.WorstStepMs),
            catalogMs,
            downloadMs,
            plainMs,
            creativeExtraMb = bench.DownloadCreative(200 * Mb).ExtraMb,
        };

        // Index 3 / 2 = 1 is the middle of three sorted values. This is a true median only while
        // Rounds is odd and the sequence holds Rounds values.
        static double Median(IEnumerable<double> values) => values.Order().ElementAt(Rounds / 2);
    }

    public void Dispose()
    {
        _key.Dispose();
        _host.Delete(recursive: true);
    }

    /// <summary>Steps the loop until the work that <paramref name="start"/> begins has succeeded.</summary>
    private static Cost Measure(Func<Task> start)
    {
        // Garbage left by earlier work would raise the starting figure and hide growth, so it is
        // collected before the working set is read.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        var before = Environment.WorkingSet;
        var (peak, watch) = (before, Stopwatch.StartNew());
        var work = start();
        // The part of the work that runs before its first await has just held up this thread, so
        // it counts as the first step.
        var worstStep = watch.Elapsed;
        while (!work.IsCompleted)
        {
            Thread.Sleep(2);
            // The peak is sampled once a turn, so a rise that comes and goes between two samples
            // is not seen.
            peak = Math.Max(peak, Environment.WorkingSet);
            var stepStart = watch.Elapsed;
            App.Current.Step(BenchGame.FrameTime);
            worstStep = TimeSpan.FromTicks(Math.Max(worstStep.Ticks, (watch.Elapsed - stepStart).Ticks));
        }

        // The task has ended, so this does not block. It rethrows the work's own exception, and
        // failed work never yields a Cost.
        work.GetAwaiter().GetResult();
        return new Cost(
            Math.Round(watch.Elapsed.TotalMilliseconds, 1),
            Math.Round((peak - before) / (double)Mb, 1),
            Math.Round(worstStep.TotalMilliseconds, 2));
    }

    /// <summary>
    /// Turns an operation that reports failure in a property into a task that throws, which is the
    /// form Measure understands.
    /// </summary>
    private static async Task Succeed(CatalogOperation operation)
    {
        await MainLoop.WaitUntil(() => operation.IsDone);
        if (operation.Error is { } error)
        {
            throw error;
        }
    }

    /// <summary>
    /// The Release folder here is what the URLs below reach as /content/Release/, since the game's
    /// content folder is set to the host folder.
    /// </summary>
    private string HostFile(string name) => Path.Combine(_host.FullName, "Release", name);

    /// <summary>
    /// The public half of the bench's key replaces the one in the build settings, because Describe
    /// signs the catalogs with the private half.
    /// </summary>
    private BenchGame NewGame() => new(setup => setup with
    {
        Options = setup.Options with { ContentFolder = _host.FullName },
        Settings = setup.Settings with
        {
            Build = setup.Settings.Build with { ContentPublicKey = _key.ExportSubjectPublicKeyInfoPem() },
        },
    });

    /// <summary>
    /// A game whose server is up and has been spoken to, so that neither side's first handshake is timed.
    /// </summary>
    private BenchGame NewConnectedGame()
    {
        var game = NewGame();
        // The figures are dropped; Measure is used here only to step the loop until the update is
        // through. A null list of updates becomes an empty one.
        Measure(async () => await Succeed(AssetCatalog.UpdateCatalogs(await AssetCatalog.CheckForUpdates() ?? [])));
        return game;
    }

    private List<Bundle> Publish(int bundleCount, int bundleSize)
    {
        List<Bundle> bundles = [];
        var bytes = new byte[bundleSize];
        for (var i = 0; i < bundleCount; i++)
        {
            // One buffer serves all the bundles, so the digest and the file must both be made
            // before the next fill. Random contents give the bundles different digests, and so
            // different entries in the catalog.
            RandomNumberGenerator.Fill(bytes);
            bundles.Add(new Bundle(Bundle.DigestOf(bytes), bundleSize));
            AtomicFile.Write(HostFile(bundles[i].FileName), bytes);
        }

        // The head names the catalog, so it is written last: once it can be read, the file it
        // points to is there.
        var (head, text) = Describe(bundles, addresses: bundleCount);
        AtomicFile.Write(HostFile(head.CatalogName), text);
        AtomicFile.Write(HostFile(CatalogHead.FileName), head.ToLine());
        return bundles;
    }

    private (CatalogHead Head, byte[] Text) Describe(List<Bundle> bundles, int addresses)
    {
        // "default" lists the index of every bundle, which is why downloading it fetches them all.
        // Addresses are dealt out to the bundles in turn: with 64 bundles, number 130 is
        // Restaurants/Level1/Dishes/Dish_130 in bundle 130 % 64 = 2.
        var text = CatalogText.Write(
            bundles,
            new Dictionary<string, int[]> { ["default"] = [.. Enumerable.Range(0, bundles.Count)] },
            Enumerable.Range(0, addresses).Select(i => KeyValuePair.Create(
                $"Restaurants/Level{i / 100}/Dishes/Dish_{i}",
                new CatalogEntry(i % bundles.Count, i, 1000, i % 4 == 0 ? [0] : []))));
        return (CatalogHead.Sign(version: 1, text, _key), text);
    }

    private double OpenCatalog(List<Bundle> bundles, int addresses)
    {
        using var game = NewGame();
        var (head, text) = Describe(bundles, addresses);
        // Head and text go into one file, which has to be in place before Initialize is called.
        AtomicFile.Write(Path.Combine(game.App.DataPath, "content", "current.catalog"), [.. head.ToLine(), .. text]);
        var ms = Measure(() => Succeed(AssetCatalog.Initialize())).Ms;
        // Counting the addresses keeps the time of a catalog that was not taken up from passing as
        // a result.
        return AssetCatalog.Locators[0].Keys.Count == addresses
            ? ms
            : throw new InvalidOperationException("The catalog was refused.");
    }

    private Cost Download()
    {
        using var game = NewConnectedGame();
        return Measure(() => Succeed(AssetCatalog.DownloadDependencies("default")));
    }

    private Cost FetchPlainly(List<Bundle> bundles)
    {
        using var game = NewConnectedGame();
        var (client, url) = (App.Service<IWebAccess>().Client, App.Service<LoopbackServer>().Url);
        // On the thread pool the reads resume as soon as data arrives, without waiting for a step
        // of the loop.
        return Measure(() => Task.Run(async () =>
        {
            var buffer = new byte[128 * 1024];
            foreach (var bundle in bundles)
            {
                using var body = await client.GetStreamAsync($"{url}/content/Release/{bundle.FileName}");
                using var file = File.Create(Path.Combine(game.App.DataPath, bundle.FileName));
                using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
                // A read may fill only part of the buffer, so just the first count bytes are
                // hashed and written. Zero means the end of the body.
                while (await body.ReadAsync(buffer) is > 0 and var count)
                {
                    hash.AppendData(buffer, 0, count);
                    file.Write(buffer, 0, count);
                }

                Trace.Assert(Convert.ToHexStringLower(hash.GetHashAndReset()) == bundle.Digest);
            }
        }));
    }

    private Cost DownloadCreative(int size)
    {
        // SetLength gives the file its size without writing any contents from here. The block
        // closes it before the server is asked for it.
        using (var file = File.Create(HostFile("creative")))
        {
            file.SetLength(size);
        }

        using var game = NewConnectedGame();
        var done = new TaskCompletionSource();
        var url = App.Service<LoopbackServer>().Url + "/content/Release/creative";
        var download = new ResourceDownloader(url, Path.Combine(game.App.DataPath, "creative"));
        // Both handlers are attached before the download starts, so that even an immediate end
        // completes the task.
        download.OnCompleted += done.SetResult;
        download.OnError += error => done.SetException(new IOException(error));
        return Measure(() =>
        {
            download.DownloadFile();
            return done.Task;
        });
    }

    /// <summary>
    /// ExtraMb is the peak working set less that at the start, and is never negative, because the
    /// peak begins at the starting value.
    /// </summary>
    private sealed record Cost(double Ms, double ExtraMb, double WorstStepMs);
}
