/*
 * Drives a game's content update against an HTTP host inside the test process. A test publishes
 * assets to the host, may set a fault that takes over chosen requests, lets the game check its
 * content, and then compares milestones, error lines, recorded requests and asset texts. Many
 * tests start from a game that has cached old content while new content waits on the host. The
 * pattern they share is that a failed update costs one error line and leaves the old content in
 * use.
 */
using System.Security.Cryptography;
using System.Text;
using ContentBuilder;
using Engine.Content;
using Kelmora;

namespace Tests;

public sealed class ContentUpdateTests : IDisposable
{
    private const string Head = "/Release/catalog.hash";

    /// <summary>
    /// 20,000 numbers of five digits make 100,000 bytes. The "short bundle" complaint and the
    /// half-way marks of the resume test count on that size.
    /// </summary>
    private static readonly string Large = string.Concat(Enumerable.Range(0, 20_000).Select(number => $"{number:D5}"));
    /// <summary>
    /// The path follows from the content alone, so a fault can name the bundle before it is
    /// published.
    /// </summary>
    private static readonly string LargePath = ContentHost.BundlePath(Large);

    /// <summary>
    /// Each entry holds the end of the request path to spoil, the answer given instead, and a piece
    /// of the error line it must cause. Paths are matched by their end, so ".catalog" catches a
    /// catalog whatever its name.
    /// </summary>
    private static readonly Dictionary<string, (string Path, Func<HttpCall, Task> Answer, string Complaint)> Faults = new()
    {
        ["no answer"] = (Head, _ => Task.CompletedTask, "can't be fetched"),
        ["not HTTP"] = (Head, call => call.Wire.WriteAsync("hello\r\n\r\n"u8.ToArray()).AsTask(), "can't be fetched"),
        ["server error"] = (Head, call => call.Reply(500), "status 500"),
        ["rubbish head"] = (Head, call => call.Reply(200, "<html>Sign in</html>"u8.ToArray()), "no catalog head"),
        ["endless head"] = (Head, call => call.Drip(4096, 0, endless: true), "is longer than"),
        ["raised version"] =
            (Head, call => call.Reply(200, Edit(call, head => head with { Version = head.Version + 1 })), "signature"),
        ["another key"] = (Head, call => call.Reply(200, Edit(call, SignWithAnotherKey)), "signature"),
        ["flipped catalog"] = (".catalog", call => call.Reply(200, Flip(call.File!)), "signed digest"),
        ["endless catalog"] = (".catalog", call => call.Drip(4096, 0, endless: true), "is longer than"),
        ["missing bundle"] = (LargePath, call => call.Reply(404), "status 404"),
        ["flipped bundle"] = (LargePath, call => call.Reply(200, Flip(call.File!)), "signed digest"),
        ["short bundle"] = (LargePath, call => call.Reply(200, call.File![..500]), "ends after 500 of its 100000 bytes"),
        ["cut bundle"] = (LargePath, call => call.Serve(cutAfter: 500), "can't be fetched"),
        ["endless bundle"] = (LargePath, call => call.Drip(4096, 0, endless: true), "is longer than"),
    };

    private readonly ContentHost _host = new();

    /// <summary>
    /// Only names go to the test runner, because the answers are delegates and can't be serialised
    /// as theory data. The test looks the rest up by name.
    /// </summary>
    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_first_start_downloads_a_second_does_not_and_an_update_fetches_only_what_changed()
    {
        _host.Publish(("A/a", "one"), ("B/b", "same"), ("Empty/e", ""));
        using var game = _host.NewGame();
        // The first start has to fetch "one", "same" and an empty asset: 3 + 4 + 0 = 7 bytes,
        // which is the number in the check's milestone.
        Assert.Equal(
            [
                "catalog_update_begin_check", "catalog_update_end_check_Succeeded", "catalog_update_begin_download",
                "catalog_update_end_download", "catalog_update_finish", "resource_download_begin_check",
                "resource_download_end_check_7", "resource_download_begin", "resource_download_end", "resource_download_finish",
            ],
            game.CheckContent());

        // Clears the requests of the first start, so that the assertion on the calls sees the
        // second one alone.
        _host.Server.ForgetCalls();
        Assert.Equal(
            [
                "catalog_update_begin_check", "catalog_update_end_check_Succeeded", "catalog_update_no_download",
                "catalog_update_finish", "resource_download_begin_check", "resource_download_end_check_0",
                "resource_download_finish",
            ],
            game.CheckContent());
        Assert.Equal(("one", ""), (game.Text("A/a"), game.Text("Empty/e")));
        // An unchanged head is enough to know that nothing is new, so neither the catalog nor a
        // bundle is requested.
        Assert.Equal([Head], _host.Server.Calls.Select(call => call.Path));

        _host.Publish(("A/a", "two"), ("B/b", "same"));
        game.CheckContent();
        Assert.Equal("two", game.Text("A/a"));
        // The bundle of "same" keeps its path, since that comes from its content, and is taken
        // from the cache.
        Assert.Equal([ContentHost.BundlePath("two")], _host.BundleCalls.Select(call => call.Path));
        // One bundle for "two" and one for "same"; the bundle of "one" has been removed from the
        // cache.
        Assert.Equal(2, game.CachedBundles().Length);

        // With nothing to download, the update must still come into use.
        _host.Publish(("A/a", "two"));
        game.CheckContent();
        // B/b was withdrawn, so its address must vanish from the locator and its bundle from the
        // cache, although no download took place to trigger that.
        Assert.Equal(["A/a"], AssetCatalog.Locators.Single().Keys);
        Assert.Single(game.CachedBundles());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_bad_update_is_one_error_line_and_the_game_goes_on_with_what_it_had(string name)
    {
        var (path, answer, complaint) = Faults[name];
        using var game = GameWithAnUpdateWaiting();
        // A null answer leaves the request to the host's normal handling, so everything before the
        // spoilt path goes well.
        _host.Server.Fault = call => call.Path.EndsWith(path) ? answer(call) : null;

        var milestones = game.CheckContent();

        Assert.Contains(complaint, Assert.Single(game.Errors));
        // The check itself reads the head only. A spoilt catalog or bundle shows up later, after
        // the check has been reported as succeeded.
        Assert.Contains($"catalog_update_end_check_{(path == Head ? "Failed" : "Succeeded")}", milestones);
        // Loading must reach its last step even after a failure, or the player would be stuck on
        // the loading screen.
        Assert.Equal("resource_download_finish", milestones[^1]);
        AssertIsOld(game);
        // The restart shows that the old content is also what the disk holds, not just what was
        // still in memory.
        game.Restart();
        AssertIsOld(game);

        // With the host well again, the next check must succeed: leftovers of the failed attempt
        // may not get in its way.
        _host.Server.Fault = null;
        game.CheckContent();
        AssertIsNew(game);
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("stalling")]
    [InlineData("trickling")]
    public void A_transfer_that_makes_no_headway_is_ended(string manner)
    {
        // The short limit keeps the test quick. "trickling" sends a byte about every 20 ms, well
        // within 0.3 s, so a limit on the pause between two bytes alone would never end it.
        using var game = _host.NewGame(stallSeconds: 0.3);
        _host.Publish(("B/b", Large));
        // No path is tested here, so the very first request, the one for the head, already meets
        // the fault.
        _host.Server.Fault = call => manner switch
        {
            "silent" => call.Hang(),
            "stalling" => call.Stall(after: 10),
            _ => call.Drip(piece: 1, pauseMs: 20),
        };

        Assert.Contains("stalled", game.Finish(AssetCatalog.CheckForUpdates()).Error!.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bar_follows_the_bytes_a_quit_does_not_wait_and_the_next_start_resumes(bool damageThePart)
    {
        using var game = GameWithAnUpdateWaiting();
        // Stops half-way through the 100,000 bytes and leaves the connection open, so the transfer
        // is neither finished nor failed.
        _host.Server.Fault = call => call.Path == LargePath ? call.Stall(after: 50_000) : null;
        game.Restart();
        game.BeginContentCheck();
        var part = game.DataFile("content/" + Path.GetFileName(LargePath) + ".part");
        // Waits for the bytes to be on disk and not merely sent, because the next start resumes
        // from the length of this file.
        game.RunUntil(() => new FileInfo(part) is { Exists: true, Length: 50_000 });
        // The bar moves with game time, so the clock has to be advanced until it has caught up
        // with the bytes received.
        game.RunUntil(() =>
        {
            game.Advance(seconds: 0.1);
            return UILoginLoading.Instance.progressImage.FillAmount > 0.44f;
        });
        // Half of the bundle has arrived, so the bar may come close to a half but not run ahead of
        // it.
        Assert.InRange(UILoginLoading.Instance.progressImage.FillAmount, 0.44f, 0.5f);

        // The transfer is still hanging at this point. Getting past the restart shows that leaving
        // the game doesn't wait for it.
        game.App.SetPaused(true);
        game.Restart();
        AssertIsOld(game);
        if (damageThePart)
        {
            // Zeros of the same length look like a good part by size, so the damage can only come
            // out once the bundle is complete and its digest is compared.
            File.WriteAllBytes(part, new byte[50_000]);
        }

        _host.Server.Fault = null;
        _host.Server.ForgetCalls();
        game.CheckContent();
        AssertIsNew(game);
        // From is the first byte asked for. A sound part needs one request, from 50,000 on; a
        // damaged one is continued too, then dropped and fetched whole, which is the null. Neither
        // case is an error.
        Assert.Equal(
            damageThePart ? [50_000, null] : [50_000],
            _host.BundleCalls.Where(call => call.Path == LargePath).Select(call => call.From));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_older_catalog_is_refused()
    {
        using var game = GameWithAnUpdateWaiting();
        // The first recorded head request dates from the check that brought the old content. Its
        // signature is genuine, so nothing but its version can give it away.
        var old = _host.Server.Calls.First(call => call.Path == Head).File;
        game.CheckContent();

        _host.Server.Fault = call => call.Path == Head ? call.Reply(200, old) : null;
        game.CheckContent();

        Assert.Contains("older than the trusted one", Assert.Single(game.Errors));
        AssertIsNew(game);
    }

    [Theory]
    [InlineData("""{"bundles":[["../../escaped",1]],"labels":{"default":[0]},"assets":{}}""", "not a digest")]
    [InlineData("""{"bundles":[],"labels":{"default":[3]},"assets":{}}""", "no bundle 3")]
    [InlineData("""{"bundles":[],"labels":{},"assets":{"a":[0,0,1]}}""", "outside its bundle")]
    [InlineData("""{"bundles":[[7""", "malformed")]
    public void A_signed_catalog_must_still_make_sense(string catalog, string complaint)
    {
        using var game = GameWithAnUpdateWaiting();
        // Publishes the catalog text as it stands, with no bundles. The host signs it, so
        // signature and digest pass and the refusal must come from reading the catalog.
        _host.Publish(new PackedContent([], Encoding.UTF8.GetBytes(catalog)));

        game.CheckContent();

        Assert.Contains(complaint, Assert.Single(game.Errors));
        AssertIsOld(game);
    }

    [Fact]
    public void A_full_disk_is_one_error_line()
    {
        using var game = GameWithAnUpdateWaiting();
        // Each write to /dev/full fails as if the disk were full. The link sits where the partial
        // bundle is written, so only that download is hit.
        File.CreateSymbolicLink(game.DataFile("content/" + Path.GetFileName(LargePath) + ".part"), "/dev/full");

        game.CheckContent();

        Assert.Contains("No space left", Assert.Single(game.Errors));
        AssertIsOld(game);
    }

    [Theory]
    [InlineData("*.bundle", "flipped", "is damaged")]
    [InlineData("*.bundle", "cut", "is damaged")]
    [InlineData("*.catalog", "flipped", "cached catalog is refused")]
    [InlineData("*.catalog", "cut", "cached catalog is refused")]
    public void A_damaged_cache_is_one_error_line_and_is_fetched_again(string files, string damage, string complaint)
    {
        _host.Publish(("B/b", Large));
        using var game = _host.NewGame();
        game.CheckContent();
        // One asset was published, so the cache holds exactly one bundle and one catalog, and
        // Single finds the file for either pattern.
        var file = Directory.GetFiles(game.DataFile("content"), files).Single();
        // "cut" changes the length, while "flipped" keeps it and changes the last byte, so a check
        // of the size alone would miss the second.
        File.WriteAllBytes(file, damage == "cut" ? File.ReadAllBytes(file)[..10] : Flip(File.ReadAllBytes(file)));

        game.CheckContent();

        // The same check that reports the damage also repairs it, without a restart.
        Assert.Equal(Large, game.Text("B/b"));
        Assert.Contains(complaint, Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData("7c2e91b4d0f6a358", "/Test/")]
    [InlineData("7C2E91B4D0F6A358", "/Release/")]
    public void A_test_device_takes_its_content_from_the_test_path(string device, string path)
    {
        _host.Publish(("A/a", "one"));
        using var game = _host.NewGame();
        // The two device ids differ only in the case of their letters, and the upper-case one gets
        // the release path: the comparison is case-sensitive.
        game.StandInSettings.DeviceId = device;

        game.CheckContent();

        Assert.Equal("one", game.Text("A/a"));
        Assert.All(_host.Server.Calls, call => Assert.StartsWith(path, call.Path));
    }

    [Fact]
    public void With_no_network_the_loading_screen_has_what_it_needs()
    {
        using var game = _host.NewGame();
        // The host is gone before the game has checked anything, so whatever loads below can't
        // have been downloaded.
        _host.Server.Dispose();

        Assert.All(
            ["Language/Text/Fr", "Common/Version/hotfix_version", ContentSources.TipsAddress],
            address => Assert.NotEmpty(game.Text(address)));
        Assert.NotNull(game.Load<Engine.Drawing.FontAsset>("Language/Fr/LocaleFont_Fr SDF"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_start_that_brings_new_texts_plays_with_them()
    {
        using var content = SampleContent.With("Language/Text/En", [.. """[{ "key": "UI_Sound", "value": "Noise" }]"""u8]);
        using var game = content.CreateGame();

        game.Launch();
        // Once the game scene exists, loading is over. There is no second start, so the new text
        // must have come into use during this one.
        game.RunUntil(() => Scenes.Named("Game") is not null);

        Assert.Equal("Noise", LanguageManager.Instance.GetText("UI_Sound"));
    }

    /// <summary>
    /// Inverts the last byte and keeps the length. The input must not be empty.
    /// </summary>
    private static byte[] Flip(byte[] bytes) => [.. bytes[..^1], (byte)~bytes[^1]];

    /// <summary>
    /// Starts from the head that the host would have served. An edit that leaves the signature
    /// alone therefore yields a head whose signature no longer fits.
    /// </summary>
    private static byte[] Edit(HttpCall call, Func<CatalogHead, CatalogHead> edit) =>
        edit(CatalogHead.Parse(call.File)!).ToLine();

    /// <summary>
    /// The signature is well formed and the version unchanged, so the head can't be refused as
    /// older. The key is thrown away afterwards.
    /// </summary>
    private static CatalogHead SignWithAnotherKey(CatalogHead head)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return CatalogHead.Sign(head.Version, [], key);
    }

    /// <summary>
    /// Both assets are compared together, so a mixture of old and new content fails as well.
    /// </summary>
    private static void AssertIsOld(TestGame game) => Assert.Equal(("old a", "old b"), (game.Text("A/a"), game.Text("B/b")));

    private static void AssertIsNew(TestGame game) => Assert.Equal(("new a", Large), (game.Text("A/a"), game.Text("B/b")));

    /// <summary>
    /// The order matters: the check between the two publications puts the old content into the
    /// cache. Both assets change, so a later check has to fetch the large bundle. The caller
    /// disposes of the game.
    /// </summary>
    private TestGame GameWithAnUpdateWaiting()
    {
        _host.Publish(("A/a", "old a"), ("B/b", "old b"));
        var game = _host.NewGame();
        game.CheckContent();
        _host.Publish(("A/a", "new a"), ("B/b", Large));
        return game;
    }
}
