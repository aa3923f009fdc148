/*
 * Plays small levels through the mini-game's controller and checks counting, outcomes, retries,
 * clean-up and drawing. The constructor builds a camera, a canvas and a FluidScene with a goal and
 * a drain as triggers below the emitters. A test uses Drop to put an emitter into one of the
 * level's role lists, adjusts it, and calls Begin, directly or through Play, after which falling
 * particles drive the outcome. ProbeLevel's Outcomes and Progress hold what the controller
 * reported. Drawing tests read pixels back through At, which takes level coordinates.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Fluid;
using Engine.UI;
using MiniGame.Core;
using SkiaSharp;

namespace Tests;

/// <summary>Ten particles at a time fall into a goal on the left, a drain on the right, or past both.</summary>
public sealed class FluidControllerTests : IDisposable
{
    private const float OverGoal = -200;
    private const float OverDrain = 200;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly TestGame _game = new();
    private readonly FluidScene _scene;
    private readonly ProbeLevel _level;

    public FluidControllerTests()
    {
        var camera = _game.Add<Camera>();
        (camera.Transform.Position, camera.FieldOfView) = (new Vector3(0, 0, 91.6f), 64);
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        (canvas.Camera, canvas.PlaneDistance) = (camera, 8.4f);
        // The scene goes under the canvas, so canvas and camera have to exist first; At later
        // finds the canvas by way of the scene's root.
        _scene = new FluidScene(canvas.Transform);
        _level = ProbeLevel.On(_scene);
        // The goal reaches from x -275 to -125 and the drain from 125 to 275, so whatever is
        // dropped near x 0 falls between them and touches neither.
        _level.Goals.Add(_scene.Box(OverGoal, -100, width: 150, height: 40));
        _level.Drains.Add(_scene.Box(OverDrain, -100, width: 150, height: 40));
        _level.Goals[0].IsTrigger = _level.Drains[0].IsTrigger = true;
    }

    public void Dispose()
    {
        Assert.Empty(_game.Errors);
        _game.Dispose();
    }

    /// <summary>
    /// A win needs the given share of the ten particles, so 0.5 is reached with the fifth. A loss
    /// comes once the lost share reaches what may be spared: at 0.75 that is 2.5 particles, hence
    /// the third, and at 1 the very first.
    /// </summary>
    [Theory]
    [InlineData(OverGoal, 0.5f, true, false, "won", 5, 0)]
    [InlineData(OverGoal, 0.5f, false, false, "won", 5, 10)]
    [InlineData(OverGoal, 1f, true, false, "won", 10, 0)]
    [InlineData(OverDrain, 0.5f, true, false, "lost", 5, 10)]
    [InlineData(OverDrain, 0.75f, true, true, "lost", 3, 0)]
    [InlineData(OverDrain, 1f, true, false, "lost", 1, 10)]
    public void Each_particle_counts_once_until_the_outcome_is_decided(
        float x, float percent, bool finishKill, bool failKill, string outcome, int counted, int left)
    {
        var target = Drop(_level.Targets, x);
        _level.SetRules(percent, finishKill, failKill);

        Play();

        Assert.Equal([outcome], _level.Outcomes);
        Assert.Equal(counted, _level.Progress.Count);
        // Progress is measured against what the outcome takes, so the last report is a full 1 on
        // the deciding side.
        Assert.Equal(outcome == "won" ? (1, 0) : (0, 1), _level.Progress[^1]);
        // The kill flags act only on their own outcome: finishKill empties the emitter on a win,
        // failKill on a loss. Otherwise the ten go on falling.
        Assert.Equal(left, target.ActiveParticleCount);
    }

    [Theory]
    [InlineData(false, OverGoal, "lost", 0)]
    [InlineData(false, OverDrain, "", 10)]
    [InlineData(true, OverGoal, "", 10)]
    [InlineData(true, OverDrain, "", 10)]
    public void Other_liquid_spoils_the_goal_and_obstacles_never_count(bool isObstacle, float x, string outcome, int left)
    {
        // A level needs a target emitter to begin. This one falls between goal and drain, so the
        // outcome depends on the other liquid alone.
        Drop(_level.Targets, x: 0);
        var other = Drop(isObstacle ? _level.Obstacles : _level.Others, x);

        Play();

        Assert.Equal((outcome, left), (string.Concat(_level.Outcomes), other.ActiveParticleCount));
    }

    [Fact]
    public void Target_liquid_that_arrives_before_its_emitter_is_full_is_lost()
    {
        // A width of 7 lets out one particle per row, and a speed of 20 makes about 2.9 rows a
        // second, so ten particles would take some 3.5 seconds. Play lasts two, so the goal is
        // reached while the emitter is still filling.
        var target = Drop(_level.Targets, OverGoal);
        (target.Shape, target.Width, target.Speed) = (EmitterShape.Stream, 7, 20);
        _level.SetRules(completePercent: 1);

        Play();

        Assert.Equal(["lost"], _level.Outcomes);
    }

    [Theory]
    [InlineData(MiniGameFluidController.ECollectType.Fluid)]
    [InlineData(MiniGameFluidController.ECollectType.Solid)]
    public void Only_a_fluid_level_has_a_picture_and_recolours_what_is_unmarked(MiniGameFluidController.ECollectType type)
    {
        _level.collectType = type;
        Drop(_level.Others, x: -50).Color = Red;
        var (target, obstacle) = (Drop(_level.Targets, x: 0), Drop(_level.Obstacles, x: 50));
        target.Color = obstacle.Color = Blue;

        Play();

        var isFluid = type == MiniGameFluidController.ECollectType.Fluid;
        // In a fluid level the obstacle, blue at first, takes on the red of the other liquid,
        // while the target keeps its blue. In a solid level both keep their own colour.
        Assert.Equal((Blue, isFluid ? Red : Blue), (target.GetParticleColor(3), obstacle.GetParticleColor(3)));
        Assert.Equal(isFluid ? new Vector2Int(2275, 1280) : null, _level.Picture?.Size);
        // The picture is drawn by a camera of its own, which comes on top of the one made in the
        // constructor.
        Assert.Equal(isFluid ? 2 : 1, _game.App.Renderer.Cameras.Count);
    }

    [Fact]
    public void A_retry_plays_the_level_again_and_a_second_begin_does_not()
    {
        var target = Drop(_level.Targets, OverGoal);
        var pin = new SceneObject("Pin", _scene.Root).AddComponent<Part>();
        var hidden = new SceneObject("Hidden", _scene.Root).AddComponent<Part>();
        hidden.SceneObject.SetActive(false);
        Play();
        // A second Begin on a running level must change nothing; if it restarted the level, there
        // would be a further win and further calls on the pin.
        Play();

        _level.Retry();
        // Read straight after Retry, before a frame has run, so the reset has to happen within the
        // call.
        Assert.Equal((0, 0, 300), (_level.finishProgress, _scene.Solver.UserData[0].W, target.Speed));
        _game.Advance(seconds: 2);

        Assert.Equal(["won", "won"], _level.Outcomes);
        // Each round reports five steps, and the second has to repeat the first exactly.
        Assert.Equal(_level.Progress[..5], _level.Progress[5..]);
        // Init and guide happen once for the level, whereas recover and forget come again with the
        // retry. The inactive part is passed over entirely.
        Assert.Equal("init listen recover forget guide recover forget", string.Join(' ', pin.Calls));
        Assert.Empty(hidden.Calls);
    }

    [Fact]
    public void A_retry_from_the_outcomes_callback_starts_clean()
    {
        // At this width the ten particles lie in a single row and arrive together, so contacts are
        // left over when the fifth one wins and the callback retries. Those must not count towards
        // the new round.
        Drop(_level.Targets, OverGoal).Width = 70;
        _level.RegistActions(null, null, _level.Retry);
        _level.Begin();

        _game.RunUntil(() => _level.Outcomes.Count > 0);
        _game.Step(frames: 3);

        Assert.Equal((0, 0, 10), (_level.finishProgress, _level.failProgress, _scene.Particles.Length));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_or_destroying_a_level_leaves_nothing_behind(bool close)
    {
        Drop(_level.Targets, OverGoal);
        _level.Begin();
        var picture = _level.Picture!;
        _game.Screenshot();

        (close ? (Action)_level.Close : _level.SceneObject.DestroyNow)();
        _game.Advance(seconds: 2);

        // Either way the solver and the picture are gone, but Close leaves the level component
        // itself alive.
        Assert.Equal((true, false, !close), (_scene.Solver.IsDestroyed, picture.IsCreated, _level.IsDestroyed));
        Assert.Single(_game.App.Renderer.Cameras);
        // Two seconds would have been enough for the particles to reach the goal, so an empty list
        // shows that counting has stopped.
        Assert.Empty(_level.Progress);
    }

    [Fact]
    public void A_level_without_a_target_emitter_says_so() =>
        Assert.Contains("target emitter", Assert.Throws<InvalidOperationException>(_level.Begin).Message);

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 1000)]
    [InlineData(1200, 640)]
    public void The_liquids_are_drawn_where_they_are_even_after_a_resize(int width, int height)
    {
        // Two open cups, each 140 wide. With 20 particles to a row, 400 fill 20 rows or 140 units,
        // so the left liquid stands from y 300 to 440 and the right one from -500 to -360. The
        // rows sampled below, 370 and -430, are their middles.
        _scene.Chain(-300, 600, -300, 300, -160, 300, -160, 600);
        _scene.Chain(160, -200, 160, -500, 300, -500, 300, -200);
        var target = _scene.Pool(400, width: 140, x: -230, y: 300);
        var other = _scene.Pool(400, width: 140, x: 230, y: -500);
        (target.Color, other.Color) = (Blue, Red);
        _level.Targets.Add(target);
        _level.Others.Add(other);
        _level.Renderers.Add(target.SceneObject.AddComponent<ParticleRenderer>());
        _level.Renderers.Add(other.SceneObject.AddComponent<ParticleRenderer>());
        _level.Begin();
        _game.Step(frames: 2);
        // Draws once at the first size, so that the resize meets a picture already in use.
        _game.Screenshot();

        _game.Resize(width, height);
        _game.Advance(seconds: 2);

        var picture = _game.Screenshot();
        for (var x = -290; x <= -170; x += 3)
        {
            Assert.True(At(picture, x, 370) is { Blue: > 200, Red: < 50 }, $"a gap at {x}");
            Assert.True(At(picture, -x, -430) is { Red: > 200, Blue: < 50 }, $"a gap at {-x}");
        }

        // The surface is near y 440. Plain blue has no red in it, so a red value above 110
        // somewhere in this band shows that the surface is drawn in a lighter tone.
        Assert.Contains(Enumerable.Range(430, 20), y => At(picture, -230, y).Red > 110);
        // Points just above, below and beside the left cup, and one between the cups, where no
        // colour may spill over.
        Assert.All([(-230, 460), (-230, 285), (-315, 370), (-145, 370), (0, 0)], ((int X, int Y) outside) =>
            Assert.Equal(SKColors.Black, At(picture, outside.X, outside.Y)));

        target.KillAll();
        // No step comes in between, so the drawing must follow the emitter's present particles.
        Assert.Equal(SKColors.Black, At(_game.Screenshot(), -230, 370));
    }

    [Fact]
    public void Grains_are_drawn_without_a_camera()
    {
        _level.collectType = MiniGameFluidController.ECollectType.Solid;
        var coal = Drop(_level.Targets, x: 50);
        (coal.Phase, coal.Color) = (ParticlePhase.Grain, Red);
        // The image is placed away from the origin on purpose of the check: grains have to appear
        // at their own positions, not shifted by -80 and 30.
        var image = SceneObject.CreateUI("Coal", _scene.Root).AddComponent<GrainImage>();
        (image.Emitter, image.RectTransform.AnchoredPosition) = (coal, new Vector2(-80, 30));
        _level.Begin();
        _game.Advance(seconds: 0.5);

        var picture = _game.Screenshot();

        Assert.All(_scene.Particles, grain => Assert.Equal(SKColors.Red, At(picture, grain.X, grain.Y)));
    }

    private FluidEmitter Drop(List<FluidEmitter> role, float x)
    {
        // Begin works from the role lists, so callers make their changes to the returned emitter
        // before they call it.
        role.Add(_scene.Pool(10, width: 21, x));
        return role[^1];
    }

    private void Play()
    {
        _level.Begin();
        _game.Advance(seconds: 2);
    }

    private SKColor At(Picture picture, float x, float y)
    {
        // Goes from the level's space to the world and on to the screen. Screen y counts from the
        // bottom and picture rows from the top, hence the flip in the next step.
        var pixel = Canvas.RootOf(_scene.Root)!.WorldToScreen(_scene.Root.TransformPoint(new Vector3(x, y, 0)));
        return picture[(int)pixel.X, (int)(picture.Height - pixel.Y)];
    }

    /// <summary>
    /// Writes down the calls it gets, in order and under one word each, so that a test can compare
    /// the whole sequence as one string. The two Init overloads come from different interfaces and
    /// are told apart as init and listen.
    /// </summary>
    private sealed class Part : Behaviour, IFluidObstacle, ISplashSound
    {
        public List<string> Calls { get; } = [];

        public void Init() => Calls.Add("init");

        public void Recover() => Calls.Add("recover");

        public void Guide() => Calls.Add("guide");

        public void Init(FluidSolver solver) => Calls.Add("listen");

        public void OnMiniGameReset() => Calls.Add("forget");
    }
}
