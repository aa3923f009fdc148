/*
 * Checks in what order the engine calls a component's callbacks, and when objects come alive, are
 * destroyed or outlive a scene change. A test adds Probe components to a fresh TestGame, runs
 * frames by hand with Step and compares the Story that the probes gathered. A Story is one string
 * of callback names in call order, so a missing, doubled or misplaced call shows up as a
 * difference in text. The scene-load test watches IsAlive instead of a Story.
 */
namespace Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The second Step adds nothing but Disable to the story, and the third adds no frame callbacks
    /// at all because the app is paused. Start does not come again after the second Enable.
    /// Disposing the app stands for a quit, and it goes through Focus:False and Pause:True before
    /// Quit.
    /// </summary>
    [Fact]
    public void Callbacks_come_in_the_documented_order()
    {
        var probe = _game.Add<Probe>();
        _game.Step();
        probe.Enabled = false;
        _game.Step();
        probe.Enabled = true;
        _game.App.SetPaused(true);
        _game.Step();
        _game.App.SetPaused(false);
        _game.App.Dispose();

        Assert.Equal(
            "Awake Enable Start Fixed Update Late Disable Enable "
                + "Focus:False Pause:True Pause:False Focus:True Focus:False Pause:True Quit Disable Destroy",
            probe.Story);
    }

    /// <summary>
    /// When the app is paused beforehand, the expected ending is the same, so the quit must not
    /// report the loss of focus and the pause a second time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_goes_to_the_background_first_unless_it_is_there_already(bool isMinimised)
    {
        var probe = _game.Add<Probe>();
        _game.Step();
        if (isMinimised)
        {
            _game.App.SetPaused(true);
        }

        _game.App.Dispose();

        Assert.EndsWith("Late Focus:False Pause:True Quit Disable Destroy", probe.Story);
    }

    [Fact]
    public void A_component_sleeps_until_its_parents_are_active_and_updates_once_however_often_it_is_toggled()
    {
        var parent = new SceneObject();
        parent.SetActive(false);
        var probe = new SceneObject("Child", parent.Transform).AddComponent<Probe>();
        _game.Step();
        // Under an inactive parent not even Awake has run, though a frame has passed.
        Assert.Equal("", probe.Story);

        parent.SetActive(true);
        _game.Step();
        // Off and on again between two frames gives one Disable and one Enable at once, but still
        // a single Update in the next frame.
        parent.SetActive(false);
        parent.SetActive(true);
        _game.Step();

        Assert.Equal("Awake Enable Start Fixed Update Late Disable Enable Fixed Update Late", probe.Story);
    }

    /// <summary>
    /// Two frames give two logged errors, so a component that throws stays in the loop and is
    /// called again in the next frame.
    /// </summary>
    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_run()
    {
        _game.Add<Probe>().ThrowsIn = "Update";
        var bystander = _game.Add<Probe>();

        _game.Step(frames: 2);

        Assert.Equal(2, _game.Errors.Count(line => line.Contains("thrown in Update")));
        Assert.EndsWith("Update Late Fixed Update Late", bystander.Story);
    }

    /// <summary>
    /// A delay of 2 s takes 120 frames, as a default frame lasts 1/60 s. The probe must live
    /// through the first frames - 1 of them (none for a delay of 0), and the last frame still runs
    /// to its Late before Disable and Destroy.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 120)]
    public void Destruction_waits_for_the_end_of_its_frame_and_takes_the_children(float delay, int frames)
    {
        var parent = new SceneObject();
        var probe = new SceneObject("Child", parent.Transform).AddComponent<Probe>();

        parent.Destroy(delay);
        _game.Step(frames - 1);
        Assert.True(probe.IsAlive());
        _game.Step();

        Assert.EndsWith("Late Disable Destroy", probe.Story);
        Assert.False(probe.IsAlive() || probe.SceneObject.IsAlive() || parent.Transform.IsAlive());
        Assert.DoesNotContain(parent, Scenes.Active.Roots);
    }

    [Fact]
    public void A_scene_load_takes_all_but_the_kept_objects_and_an_additive_one_takes_none()
    {
        _game.App.Start("Game");
        var (plain, kept) = (new SceneObject(), new SceneObject());
        kept.KeepAcrossScenes();

        // Two scenes named "Game" are now loaded. The unload takes the older one, which holds
        // plain, and leaves the additive one active.
        var second = _game.RunUntil(Scenes.LoadAsync("Game", additive: true));
        Assert.True(plain.IsAlive());
        _game.RunUntil(Scenes.UnloadAsync("Game"));
        Assert.False(plain.IsAlive());
        Assert.Same(second, Scenes.Active);

        var newcomer = new SceneObject();
        // A load that fails must leave the present scene as it was, so newcomer is still there.
        Assert.Throws<ArgumentException>(() => _game.RunUntil(Scenes.LoadAsync("Missing")));
        Assert.True(newcomer.IsAlive());
        _game.RunUntil(Scenes.LoadAsync("Game"));
        Assert.False(newcomer.IsAlive());
        Assert.True(kept.IsAlive());
    }

    /// <summary>
    /// The frame of 10 s runs four fixed steps and drops the rest of its time. Otherwise the next
    /// frame, of 1/120 s, would begin with Fixed; instead it takes two such frames to fill one
    /// step.
    /// </summary>
    [Fact]
    public void A_slow_frame_catches_up_on_only_a_few_fixed_steps()
    {
        var probe = _game.Add<Probe>();

        _game.Step(frameTime: 10);
        _game.Step(frames: 2, frameTime: 1.0 / 120);

        Assert.EndsWith("Start Fixed Fixed Fixed Fixed Update Late Update Late Fixed Update Late", probe.Story);
    }

    private sealed class Probe : Behaviour
    {
        public string Story { get; private set; } = "";

        public string? ThrowsIn { get; set; }

        protected override void Awake() => Note("Awake");

        protected override void OnEnable() => Note("Enable");

        protected override void Start() => Note("Start");

        protected override void FixedUpdate() => Note("Fixed");

        protected override void Update() => Note("Update");

        protected override void LateUpdate() => Note("Late");

        protected override void OnAppFocus(bool hasFocus) => Note($"Focus:{hasFocus}");

        protected override void OnAppPause(bool paused) => Note($"Pause:{paused}");

        protected override void OnAppQuit() => Note("Quit");

        protected override void OnDisable() => Note("Disable");

        protected override void OnDestroy() => Note("Destroy");

        /// <summary>
        /// The throw comes before the assignment, so a callback that fails leaves no name in Story.
        /// Trim removes the space in front of the first name.
        /// </summary>
        private void Note(string callback) =>
            Story = callback == ThrowsIn ? throw new InvalidOperationException($"thrown in {callback}") : $"{Story} {callback}".Trim();
    }
}
