/*
 * Covers the life of both kinds of singleton, the plain one and the one that is a component:
 * creation at first use, Init, survival of a scene load, release and creation anew. The nested
 * classes record how often and under which name they were initialised or released. Singletons are
 * static, so each test runs within its own game, which Dispose ends.
 */
using Qorm;
using Qorm.Singleton;

namespace Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_component_singleton_is_named_before_its_init_and_survives_a_scene_load()
    {
        _game.App.Start("Game");
        var placedByHand = _game.Add<Mono>();
        var kept = _game.Add<DontDestroy>();
        // The accessor makes an instance of its own and doesn't adopt the one placed by hand,
        // which then goes with the old scene.
        var single = Mono.Instance;

        _game.RunUntil(Scenes.LoadAsync("Game"));

        Assert.Same(single, Mono.Instance);
        // A single entry shows that Init ran once, and its text that the object had its name by
        // then.
        Assert.Equal([typeof(Mono).FullName!], single.NamesAtInit);
        Assert.Equal(HideFlags.NotEditable, single.SceneObject.HideFlags);
        Assert.True(placedByHand.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void Releasing_all_releases_each_live_singleton_once_and_the_next_use_makes_new_ones()
    {
        var (plain, destroyed) = (Plain.Instance, Mono.Instance);
        // Destroying the object counts as a release for IsRelease, and the next use of the
        // accessor makes a new instance.
        destroyed.SceneObject.DestroyNow();
        Assert.True(destroyed.IsRelease());
        var mono = Mono.Instance;

        SingletonMgr.ReleaseAll();
        _game.Step();

        // The sum covers both instances: ReleaseAll must call Release on the live one and pass
        // over the destroyed one.
        Assert.Equal(1, destroyed.Releases + mono.Releases);
        Assert.True(plain.IsRelease() && mono.IsRelease() && mono.IsDestroyed);
        Assert.NotSame(plain, Plain.Instance);
        Assert.Equal(1, Plain.Instance.Inits);
        Assert.Single(Mono.Instance.NamesAtInit);
    }

    [Fact]
    public void A_plain_singleton_with_only_a_public_constructor_is_refused_at_each_use()
    {
        Assert.Null(Open.Instance);
        Assert.Null(Open.Instance);
        // A refusal isn't remembered, so each use tries again, gives null and logs its own line.
        Assert.Equal(Enumerable.Repeat("Open must has a private ctor function", 2), _game.Errors);
    }

    private sealed class Open : Singleton<Open>;

    private sealed class Plain : Singleton<Plain>
    {
        private Plain() { }

        public int Inits { get; private set; }

        // Through the accessor, which must be usable by now.
        public override void Init() => Instance.Inits++;
    }

    private sealed class Mono : SingletonMono<Mono>
    {
        public List<string> NamesAtInit { get; } = [];

        public int Releases { get; private set; }

        public override void Init() => NamesAtInit.Add(SceneObject.Name);

        public override void Release()
        {
            Releases++;
            base.Release();
        }
    }
}
