/*
 * Checks how components written in script live on native scene objects, where a
 * ComponentAdapter.Adaptor stands in for the script instance. Most tests compile a small script,
 * call one of its static methods with a scene object, step the game and compare the trace that the
 * script left in Seen. They cover the life cycle, the component searches, missing objects and the
 * warnings for what is not supported. Leaving out a registration by name shows what that
 * registration is there for.
 */
using Kelmora.Adapter;

namespace Tests;

public sealed class ScriptComponentTests
{
    /// <summary>
    /// The value of _orders in the awake entry tells whether the field initializer ran before
    /// Awake: 0 means that it did not, 7 that it did.
    /// </summary>
    private const string Cook = """
        class Cook : Behaviour
        {
            int _orders = 7;
            protected override void Awake() => Seen.Add($"awake({SceneObject.Name},{_orders})");
            protected override void Start() => Seen.Add("start");
            void Update() => Seen.Add("update");
        }
        static void Add(SceneObject target) { target.AddComponent<Cook>(); Seen.Add("added"); }
        """;

    /// <summary>
    /// Both cases expect the same trace: Awake runs inside AddComponent, before "added", even on an
    /// inactive object, and the later activation must not wake it again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_script_component_wakes_once_unconstructed_then_starts_and_updates(bool isActive)
    {
        using var game = new TestGame();
        var script = new TestScript(Cook);
        var stove = new SceneObject("stove");
        stove.SetActive(isActive);

        script.Call("Add", stove);
        stove.SetActive(true);
        game.Step(2);
        Assert.Equal("Script+Cook", stove.GetComponent<ComponentAdapter.Adaptor>()!.ToString());
        // The two updates come from Step(2). The step after the destruction must not add a third.
        stove.DestroyNow();
        game.Step();

        Assert.Equal("awake(stove,0) added start update update", script.Seen);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Without_the_redirections_it_would_be_constructed_like_a_native_one()
    {
        using var game = new TestGame();
        // With this registration left out the constructor runs, hence 7. There is no "start"
        // because no frame is stepped.
        var script = new TestScript(Cook, without: "RegisterCLRRedirection");
        script.Call("Add", new SceneObject("stove"));
        Assert.Equal("awake(stove,7) added", script.Seen);
    }

    [Fact]
    public void A_script_component_acts_through_its_adaptor()
    {
        using var game = new TestGame();
        var script = new TestScript("""
            class Timer : Behaviour
            {
                protected override void Awake() { Transform.LocalPosition = new(1, 2, 3); StartRoutine(Tick()); }
                IEnumerator Tick() { while (true) { Seen.Add(GameTime.Frame); yield return null; } }
                public override string ToString() => "egg timer";
            }
            static Behaviour Add(SceneObject target) => target.AddComponent<Timer>();
            """);
        var shelf = new SceneObject();
        var timer = script.Call<Behaviour>("Add", shelf);
        var adaptor = shelf.GetComponent<ComponentAdapter.Adaptor>()!;

        game.Step();
        // The routine notes 0 when it is started and 1 in the single step. Destroy takes effect
        // late enough for one more turn in frame 2, and the remaining two steps add nothing.
        timer.Destroy();
        game.Step(3);

        Assert.Equal("0 1 2", script.Seen);
        Assert.Equal(new(1, 2, 3), shelf.Transform.LocalPosition);
        Assert.Equal("egg timer", adaptor.ToString());
        // Script object and adaptor count as destroyed together, while the scene object that
        // carried them stays.
        Assert.True(adaptor.IsDestroyed && timer.IsDestroyed && !shelf.IsDestroyed);
    }

    [Fact]
    public void Every_search_finds_script_components_by_their_exact_class_and_native_ones_as_ever()
    {
        using var game = new TestGame();
        // Wok derives from Pan, yet a search for Pan must pass over a Wok, so the child has no Pan
        // at first and the parent's is the single one. The order of the entries matters:
        // GetOrAddComponent<Pan> gives the child a Pan of its own, so it has to follow the
        // searches that expect one. The other helpers make the same call through a generic method,
        // a delegate and a ref parameter, and DontDestroy covers native components.
        var script = new TestScript("""
            class Pan : Behaviour;
            class Wok : Pan;
            static T Generic<T>(SceneObject target) where T : class => target.GetComponent<T>();
            static Wok ByAddress<T>(ref T sibling) where T : Component => sibling.GetComponent<Wok>();
            static bool[] Search()
            {
                var parent = new SceneObject();
                var child = new SceneObject("", parent.Transform);
                var wok = child.AddComponent<Wok>();
                var pan = (Pan)parent.AddComponent(typeof(Pan));
                Func<Wok> group = child.GetComponent<Wok>;
                return
                [
                    child.GetComponent<Pan>() == null, child.GetComponent<Wok>() == wok,
                    child.Transform.GetComponent<Wok>() == wok,
                    Generic<Wok>(child) == wok, group() == wok, ByAddress(ref wok) == wok,
                    child.GetOrAddComponent<Wok>() == wok,
                    child.GetComponents<Wok>().Single() == wok, child.GetComponentInParent<Pan>() == pan,
                    parent.GetComponentInChildren<Wok>() == wok, parent.GetComponentsInChildren<Pan>().Single() == pan,
                    Scenes.FindComponent<Wok>() == wok, Scenes.FindComponents<Pan>().Single() == pan,
                    child.GetOrAddComponent<Pan>() == child.GetComponent<Pan>(),
                    child.GetComponent<DontDestroy>() == null,
                    parent.AddComponent<DontDestroy>() == Generic<DontDestroy>(parent),
                    child.GetComponentInParent<DontDestroy>() == parent.GetComponent<DontDestroy>(),
                ];
            }
            """);

        Assert.All(script.Call<bool[]>("Search"), Assert.True);
    }

    [Fact]
    public void A_missing_or_destroyed_object_is_a_null_reference_to_the_script()
    {
        using var game = new TestGame();
        var script = new TestScript(Cook + "static object Get(SceneObject target) => target.GetComponent<Transform>();");
        var gone = new SceneObject();
        gone.DestroyNow();

        // Add attaches a script component and Get looks up a native one; both must throw for a
        // destroyed object just as for null.
        foreach (var target in new[] { gone, null })
        {
            Assert.Throws<NullReferenceException>(() => script.Call("Add", [target]));
            Assert.Throws<NullReferenceException>(() => script.Call("Get", [target]));
        }
    }

    [Fact]
    public void What_a_script_component_cannot_do_is_said_in_the_log()
    {
        using var game = new TestGame();
        var script = new TestScript("""
            class Door : Behaviour, IDeserialized
            {
                protected override void Update() { }
                protected override void OnDestroy() { }
                public void OnAfterDeserialize() { }
            }
            static void Add()
            {
                new SceneObject().AddComponent<Door>();
                new SceneObject("door").AddComponent<Door>().SceneObject.Instantiate();
            }
            """);

        script.Call("Add");
        game.Step();

        // Collection demands exactly these two lines in this order. Door is added twice but its
        // unsupported members are reported once, and Update is not among them. The second line
        // comes from the Instantiate call.
        Assert.Collection(
            game.Logged(LogLevel.Warning),
            line => Assert.EndsWith("never OnDestroy, IDeserialized.", line),
            line => Assert.StartsWith("The copy of \"door\" lacks its script component", line));
        Assert.Empty(game.Errors);
    }
}
