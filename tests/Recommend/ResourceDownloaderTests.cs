/*
 * Downloads a known resource from a local server that can be told to misbehave, and checks what
 * ends up in the finished file, in the ".tmp" file beside it and in the callbacks. Enqueue
 * registers a download and its callbacks, StartNext sets the queue going, and the game loop is
 * then run until enough outcomes have come in. An ordinary download makes two requests, a HEAD for
 * the length and a GET for the bytes that the partial file still lacks. Each test has its own
 * game, server and outcome list.
 */
using Orvix;

namespace Tests;

public sealed class ResourceDownloaderTests : IDisposable
{
    /// <summary>
    /// The pattern repeats after 251 bytes, so bytes written at a wrong offset show up: byte 1000
    /// is 247, while byte 0 is 0.
    /// </summary>
    private static readonly byte[] Resource = [.. Enumerable.Range(0, 10_000).Select(number => (byte)(number % 251))];

    /// <summary>Each meets a partial file of 1000 bytes. What is left of that afterwards is <c>Kept</c>.</summary>
    private static readonly Dictionary<string, (Func<HttpCall, Task?> Answer, string Complaint, int Kept)> Faults = new()
    {
        ["no answer"] = (_ => Task.CompletedTask, ", ConnectionError", 1000),
        ["404"] = (call => call.Reply(404), "404 Status, ProtocolError", 1000),
        ["500 for the body"] = (call => call.IsGet ? call.Reply(500, Resource) : null, "500", 1000),
        ["no length"] = (call => call.Send(200, null, Resource), "remote file content length is zero", 1000),
        ["cut"] = (call => call.Serve(cutAfter: 2000), "ended prematurely", 3000),
        ["announces less"] = (call => call.IsGet ? null : call.Send(200, 4000, []), "does not fit", 0),
        ["announces more"] = (call => call.IsGet ? call.Reply(200, Resource) : call.Send(200, 20_000, []), "announced", 0),
        ["short body"] = (call => call.IsGet ? call.Send(200, null, Resource[..5000]) : null, "announced", 0),
        ["endless body"] = (call => call.IsGet ? call.Drip(1000, 0, endless: true) : null, "announced", 0),
        ["another range"] = (call => call.IsGet ? (call with { From = 500 }).Serve() : null, "does not fit", 0),
    };

    private readonly TestGame _game = new();
    private readonly HostileServer _server = new(_ => Resource);
    /// <summary>
    /// One entry for each callback, in the order they came; a callback off the main thread is
    /// entered as "wrong thread" and so fails the comparison.
    /// </summary>
    private readonly List<string> _outcomes = [];

    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// A server that ignores the range sends all 10 000 bytes again, which must replace the 1000
    /// and not follow them. A complete partial file needs no GET, hence null, and one that is a
    /// byte too long is started again from 0.
    /// </summary>
    [Theory]
    [InlineData(1000, false, 1000L)]
    [InlineData(1000, true, 1000L)]
    [InlineData(10_000, false, null)]
    [InlineData(10_001, false, 0L)]
    public void A_partial_file_is_completed_to_exactly_the_resource(int partial, bool ignoresRanges, long? askedFrom)
    {
        File.WriteAllBytes(_game.DataFile("a.tmp"), partial > Resource.Length ? new byte[partial] : Resource[..partial]);
        _server.Fault = call => ignoresRanges ? call.Reply(200, Resource) : null;

        Download("a");

        Assert.Equal(["a done"], _outcomes);
        Assert.Equal(Resource, File.ReadAllBytes(_game.DataFile("a")));
        Assert.False(File.Exists(_game.DataFile("a.tmp")));
        // SingleOrDefault yields null when no GET was sent and throws if there was more than one.
        Assert.Equal(askedFrom, _server.Calls.SingleOrDefault(call => call.IsGet)?.From);
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_bad_server_leaves_no_finished_file_and_the_next_try_gets_it_right(string name)
    {
        var (answer, complaint, kept) = Faults[name];
        // FileInfo reads the disk when first asked for Exists or Length and then holds the answer,
        // so it must not be asked before the download has ended.
        var partial = new FileInfo(_game.DataFile("a.tmp"));
        File.WriteAllBytes(partial.FullName, Resource[..1000]);
        _server.Fault = answer;

        Download("a");

        Assert.Contains(complaint, Assert.Single(_outcomes));
        Assert.False(File.Exists(_game.DataFile("a")));
        Assert.Equal(kept, partial.Exists ? partial.Length : 0);

        _server.Fault = null;
        // This try starts from whatever the fault left, so wrong bytes among those kept would
        // spoil the final comparison.
        Download("a");
        Assert.Equal(Resource, File.ReadAllBytes(_game.DataFile("a")));
    }

    [Theory]
    [InlineData("HEAD")]
    [InlineData("GET")]
    public void A_stalled_request_ends_in_an_error_and_the_queue_goes_on(string method)
    {
        // Only "/a" is held up, either before any reply to the HEAD or ten bytes into the body, so
        // "b" can finish only if the queue moves on after the error.
        _server.Fault = call =>
            call.Path == "/a" && call.Method == method ? call.IsGet ? call.Stall(after: 10) : call.Hang() : null;
        Enqueue("a").StallTimeout = TimeSpan.FromSeconds(0.3);

        Download("b", outcomes: 2);

        Assert.StartsWith("a: Request timeout", _outcomes[0]);
        Assert.Equal("b done", _outcomes[1]);
    }

    [Fact]
    public void Downloads_run_one_by_one_in_queue_order_even_after_removals()
    {
        // "d" joins while "a" is completing, when "b" and "c" are already waiting, and so has to
        // come last.
        Enqueue("a").OnCompleted += () => Enqueue("d");
        // The second call returns the downloader already queued but adds another pair of
        // callbacks, so "b done" is expected twice for a single download.
        Assert.Same(Enqueue("b"), Enqueue("b"));

        Download("c", outcomes: 5);

        Assert.Equal(["a done", "b done", "b done", "c done", "d done"], _outcomes);
        Assert.Equal(["/a", "/a", "/b", "/b", "/c", "/c", "/d", "/d"], _server.Calls.Select(call => call.Path));

        // Both files are finished by now, so StartNext reports them at once without a request: 5 +
        // 2 outcomes, still 8 calls. That "b" reports only once more shows a new downloader,
        // without the earlier callbacks.
        Enqueue("a");
        Enqueue("b");
        ResourceDownloadManager.GetInstance().StartNext();
        Assert.Equal((7, 8), (_outcomes.Count, _server.Calls.Count));
    }

    [Fact]
    public void A_quit_does_not_wait_for_a_stalled_transfer_and_keeps_what_came()
    {
        _game.TakeThread();
        _server.Fault = call => call.IsGet ? call.Stall(after: 3000) : null;
        var progress = 0f;
        var download = Enqueue("a");
        // With no time limit, only the quit can end the stalled transfer.
        download.StallTimeout = Timeout.InfiniteTimeSpan;
        download.OnProgress += fraction => progress = fraction;
        ResourceDownloadManager.GetInstance().StartNext();
        // 3000 of 10 000 bytes have arrived at 0.3, which is when the server falls silent.
        _game.RunUntil(() => progress == 0.3f);

        _game.Restart();

        Assert.Equal(Resource[..3000], File.ReadAllBytes(_game.DataFile("a.tmp")));
    }

    private ResourceDownloader Enqueue(string name)
    {
        var download = ResourceDownloadManager.GetInstance().Enqueue($"{_server.Url}/{name}", _game.DataFile(name));
        download.OnCompleted += () => _outcomes.Add(App.Current.IsMainThread ? $"{name} done" : "wrong thread");
        download.OnError += error => _outcomes.Add(App.Current.IsMainThread ? $"{name}: {error}" : "wrong thread");
        return download;
    }

    /// <summary>
    /// Clears the outcomes, queues the name behind whatever is already waiting and starts the
    /// queue. The count must therefore cover the earlier entries too, and be met exactly.
    /// </summary>
    private void Download(string name, int outcomes = 1)
    {
        _game.TakeThread();
        _outcomes.Clear();
        Enqueue(name);
        ResourceDownloadManager.GetInstance().StartNext();
        _game.RunUntil(() => _outcomes.Count == outcomes, withinSeconds: 0);
    }
}
