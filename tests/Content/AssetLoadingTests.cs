/*
 * Checks loading, instantiating and releasing assets in a game that gets its content from a local
 * host. The constructor publishes exactly 7000 assets, some of them broken, and runs the content
 * check so that the game has its catalog and bundles. Tests then use AssetCatalog for ownership,
 * and AssetManager for retries, address checks and download sizes. Finish and RunUntil step the
 * game until a load is done, and Run does the same for enumerator-based routines.
 */
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Kelmora;
using Qorm.Res;

namespace Tests;

public sealed class AssetLoadingTests : IDisposable
{
    /// <summary>
    /// The template names a font that is published and a sprite that is not, which the game has
    /// built in. The key "k" appears twice on purpose: the later entry, Child, is the one that Get
    /// finds.
    /// </summary>
    private const string Card = """
        {
          "rect": { "position": [3, 4] },
          "components": [
            { "type": "Image", "Sprite": "UI/Coin" },
            { "type": "Text", "Font": "Fonts/Body" },
            { "type": "ReferenceCollector", "referenceList": [{ "key": "k", "target": "/" }, { "key": "k", "target": "Child" }] }
          ],
          "children": [{ "name": "Child" }]
        }
        """;

    private readonly ContentHost _host = new();
    private readonly TestGame _game;

    public AssetLoadingTests()
    {
        // Five named assets and 6995 numbered ones make the 7000 that the scan test counts on.
        _host.Publish([
            ("Notes/a", "text"), ("Cards/card", Card), ("Fonts/Body", "{}"), ("Bad/card", "{ nonsense"),
            ("Bad/loop", """{ "template": "Bad/loop" }"""), .. Enumerable.Range(0, 6995).Select(
                number => ($"Many/{number}", "x")),
        ]);
        _game = _host.NewGame();
        _game.CheckContent();
    }

    private static AssetManager Manager => AssetManager.Instance;

    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void An_asset_lives_until_its_last_holder_lets_go_and_a_template_holds_what_it_names()
    {
        var parent = new SceneObject().Transform;
        var first = _game.Finish(AssetCatalog.Instantiate("Cards/card", parent));
        var second = _game.Finish(AssetCatalog.Instantiate("Cards/card")).Result!;
        var (font, builtIn) = (second.GetComponent<Text>()!.Font!, second.GetComponent<Image>()!.Sprite!);
        Assert.Same(parent, first.Result!.Transform.Parent);
        // This load is a third hold on the font, besides those of the two instances.
        Assert.Same(font, _game.Load<FontAsset>("Fonts/Body"));

        AssetCatalog.Release(font);
        AssetCatalog.Release(first);
        // The repeated release must change nothing: if it dropped another hold, the font would be
        // destroyed while the second instance still uses it.
        AssetCatalog.Release(first);
        Assert.Equal((true, false), (first.Result.IsDestroyed, font.IsDestroyed));

        AssetCatalog.Release(second);
        // The last holder takes the font with it, but a built-in sprite outlives those who use it.
        Assert.Equal((true, true, false), (second.IsDestroyed, font.IsDestroyed, builtIn.IsDestroyed));
        Assert.False(_game.Load<FontAsset>("Fonts/Body").IsDestroyed);

        // Released before it has finished, the load still completes, but its result is already
        // destroyed.
        var abandoned = AssetCatalog.Load<TextAsset>("Notes/a");
        AssetCatalog.Release(abandoned);
        Assert.True(_game.Finish(abandoned).Result!.IsDestroyed);
    }

    [Theory]
    [InlineData("Bad/card", 9, true, "line 1")]
    [InlineData("Bad/loop", 9, true, "there is no template")]
    [InlineData("Nowhere", 1, false, null)]
    public void A_failing_load_has_nine_attempts_if_the_catalog_knows_the_address_and_one_if_not(
        string address, int attempts, bool isValid, string? complaint)
    {
        List<SceneObject?> heard = [];
        _game.TakeThread();
        var start = GameTime.Frame;
        Assert.Null(_game.RunUntil(Manager.LoadAsync<SceneObject>(address, heard.Add, delayFrames: 3)));

        Assert.Equal([null], heard);
        Assert.Equal(attempts, Manager.RetryCounterLoadAsync.CountOf(address));
        // Each attempt costs the three frames of delay and one more: 9 * 4 = 36 frames for a known
        // address, 4 for an unknown one.
        Assert.Equal(attempts * 4, GameTime.Frame - start);
        Assert.Equal(isValid, Manager.IsAddressValid(address));
        // With its attempts used up, an address fails at once instead of waiting through the
        // delays again.
        Assert.True(Manager.LoadAsync<SceneObject>(address).IsCompleted);
        // Nine failed attempts log one error between them, and an unknown address logs none here.
        Assert.Equal(complaint is null ? 0 : 1, _game.Errors.Count);
        Assert.All(_game.Errors, error => Assert.Contains(complaint!, error));
    }

    [Fact]
    public void A_load_fetches_a_lost_bundle_and_succeeds_at_a_later_attempt()
    {
        // Without the cached files, the load has to go back to the server, which answers 503 until
        // it has seen more than two calls.
        Array.ForEach(_game.CachedBundles(), File.Delete);
        _host.Server.ForgetCalls();
        _host.Server.Fault = call => _host.Server.Calls.Count <= 2 ? call.Reply(503) : null;

        Assert.Equal("text", _game.RunUntil(Manager.LoadAsync<TextAsset>("Notes/a"))!.Text);
        Assert.Equal(2, Manager.RetryCounterLoadAsync.CountOf("Notes/a"));

        List<(bool, long)> sizes = [];
        Manager.GetAddressableResSize("Cards/card", (ok, bytes) => sizes.Add((ok, bytes)));
        Run(Manager.GetAddressableResSizeByRoutine("Nowhere", (ok, bytes) => sizes.Add((ok, bytes))));
        // The size covers the card and the font it names, as neither has been fetched again since
        // the cache was emptied. The text is ASCII, so its length equals its bytes.
        Assert.Equal([(true, Card.Length + "{}".Length), (false, 0)], sizes);
        Assert.True(Manager.IsAddressInValidCache("Cards/card"));
    }

    [Fact]
    public void The_routines_count_their_own_failures_and_call_back_once()
    {
        List<EngineObject?> heard = [];
        foreach (var address in new[] { "Nowhere", "", null })
        {
            Run(Manager.LoadAsyncByEnumerator<TextAsset>(address, heard.Add));
            Run(Manager.InstantiateAsyncByEnumerator(address, null, heard.Add));
        }

        // Three addresses through two routines give six calls, all with null. An empty or null
        // address also calls back rather than throwing.
        Assert.Equal(new EngineObject?[6], heard);
        // Unlike LoadAsync, which gives up on an unknown address after one attempt, the routines
        // use all nine, each on a counter of its own.
        Assert.Equal(9, Manager.RetryCounterLoadAsyncByEnumerator.CountOf("Nowhere"));
        Assert.Equal(9, Manager.RetryCounterInstantiateAsyncByEnumerator.CountOf("Nowhere"));

        heard.Clear();
        Manager.LoadAsyncByCoroutine<TextAsset>("Notes/a", heard.Add);
        Manager.InstantiateAsyncByCoroutine("Cards/card", null, heard.Add);
        _game.RunUntil(() => heard.Count == 2);
        Assert.All(heard, Assert.NotNull);
        // Loading marks an address as valid in the cache; instantiating does not.
        Assert.Equal((true, false), (Manager.IsAddressInValidCache("Notes/a"), Manager.IsAddressInValidCache("Cards/card")));
    }

    [Fact]
    public void A_scan_of_seven_thousand_addresses_pauses_twice()
    {
        var scan = Manager.ScanAndCacheAllAddresses();

        // The tuple is evaluated from left to right, so these are three steps in order: two
        // pauses, then the end.
        Assert.Equal((true, true, false), (scan.MoveNext(), scan.MoveNext(), scan.MoveNext()));
        Assert.Equal(7000, AssetCatalog.Locators.Single().Keys.Count(Manager.IsAddressInValidCache));
    }

    [Fact]
    public void A_reference_collector_names_the_objects_of_its_own_instance()
    {
        var card = _game.Finish(AssetCatalog.Instantiate("Cards/card")).Result!;
        var references = card.GetComponent<ReferenceCollector>()!;

        Assert.Same(card.Transform.Find("Child")!.SceneObject, references.Get<SceneObject>("k"));
        // Child exists but has no Image, which gives null; an unknown key throws instead, as does
        // a collector that was never given data.
        Assert.Null(references.Get<Image>("k"));
        Assert.Equal(
            "x is not contain in serialize data", Assert.Throws<ArgumentException>(
                () => references.Get<SceneObject>("x")).Message);
        Assert.Throws<InvalidOperationException>(() => _game.Add<ReferenceCollector>().Get<SceneObject>("k"));
    }

    private void Run(System.Collections.IEnumerator steps)
    {
        var routine = CoroutineManager.Instance.StartCoroutineCustom(() => steps);
        _game.RunUntil(() => routine.IsDone);
    }
}
