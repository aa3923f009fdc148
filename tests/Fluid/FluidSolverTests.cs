/*
 * Runs the fluid solver on small levels built with FluidScene and checks where the particles end
 * up. A test places tanks, boxes and emitters, lets _game advance for some simulated seconds, then
 * reads positions in the solver's own space. Expected depths follow from one particle filling a
 * square of 7 by 7, so a body of liquid is particles * 49 / width deep. Dispose runs after each
 * test and also demands that nothing was logged as an error.
 */
using System.Numerics;
using Engine.Fluid;
using Engine.Tweens;
using Engine.UI;

namespace Tests;

public sealed class FluidSolverTests : IDisposable
{
    private readonly TestGame _game = new();
    /// <summary>
    /// Initialisers run in textual order, so the game exists before the scene puts its objects into
    /// it.
    /// </summary>
    private readonly FluidScene _scene = new();

    public void Dispose()
    {
        Assert.Empty(_game.Errors);
        _game.Dispose();
    }

    [Fact]
    public void A_broken_dam_levels_out_keeps_its_volume_and_comes_to_rest()
    {
        _scene.Tank(width: 280);
        _scene.Pool(1200, width: 140, x: -70);

        _game.Advance(seconds: 10);

        // This gives 210. In a level body the mean particle height is half the depth, so twice the
        // mean must lie within 5% of 210; lost volume or compression would lower it.
        var height = 1200 * 7 * 7 / 280f;
        Assert.InRange(2 * _scene.Particles.Average(particle => particle.Y) / height, 0.95, 1.05);
        Assert.InRange(_scene.Particles.Max(particle => particle.Y), height - 14, height + 7);
        // The mean speed has to be below 1 unit per second, which a surface that still sloshes
        // would exceed.
        Assert.InRange(_scene.Solver.Velocities.ToArray().Average(velocity => velocity.Length()), 0, 1);
    }

    [Fact]
    public void Grains_heap_up_and_stay_so()
    {
        _scene.Tank(width: 1400);
        var emitter = _scene.Pool(500, width: 21, y: 200);
        (emitter.Shape, emitter.Phase) = (EmitterShape.Stream, ParticlePhase.Grain);

        _game.Advance(seconds: 8);
        var heap = _scene.Particles;
        _game.Advance(seconds: 4);

        // Level, they would lie 18 deep.
        Assert.InRange(heap.Max(grain => grain.Y), 45, 200);
        // Pairs each grain with itself four seconds later, which relies on Particles keeping its
        // order and on the stream having finished by then. A heap that creeps on average by more
        // than half a unit fails.
        Assert.InRange(heap.Zip(_scene.Particles, Vector2.Distance).Average(), 0, 0.5);
    }

    [Theory]
    [InlineData(600)]
    [InlineData(150)]
    [InlineData(40)]
    public void Liquid_at_full_speed_stays_in_a_wedge_of_no_thickness(float halfWidth)
    {
        _scene.Solver.Gravity *= 10;
        // The loop adds a lid at y 900 between the two upper ends. The sides follow y = |x| * 900
        // / halfWidth, so with a halfWidth of 150 a particle at x 50 must be at y 300 or higher.
        _scene.Chain(-halfWidth, 900, 0, 0, halfWidth, 900).IsLoop = true;
        _scene.Pool(200, width: halfWidth, y: 600);

        _game.Advance(seconds: 3);

        Assert.All(_scene.Particles, particle =>
            Assert.InRange(particle.Y, MathF.Abs(particle.X) * 900 / halfWidth, 900));
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(15, 0)]
    [InlineData(30, 12)]
    public void A_thin_pin_holds_the_liquid_while_it_slides_and_lifts(int framesPerSecond, float degrees)
    {
        _scene.Tank(width: 210);
        // The pin is far wider than the tank, so that when it has slid 400 to the right it still
        // reaches beyond both walls and leaves no way round its ends.
        var pin = (RectTransform)_scene.Box(0, 100, width: 1400, height: 2).Transform;
        pin.LocalEulerAngles = new Vector3(0, 0, degrees);
        _scene.Pool(600, width: 200, y: 130);
        _game.Advance(seconds: 1);

        // Four loops of half a second take two seconds, leaving two more for the liquid to settle.
        // At 15 frames a second the pin covers about 53 units per frame on each axis, many times
        // its thickness of 2.
        pin.TweenAnchoredPosition(new Vector2(400, 400), 0.5f).SetLoops(4, LoopType.Yoyo);
        _game.Advance(seconds: 4, frameTime: 1.0 / framesPerSecond);

        Assert.All(_scene.Particles, particle =>
        {
            Assert.InRange(particle.X, -105, 105);
            // In the pin's own space its centre line is y = 0, so the same check holds for the
            // tilted case.
            Assert.True(pin.InverseTransformPoint(new Vector3(particle, 0)).Y > 0);
        });
    }

    [Fact]
    public void A_pin_that_is_driven_in_presses_nothing_through_the_walls()
    {
        _scene.Tank(width: 210);
        _scene.Pool(900, width: 210);
        // The pin begins outside the left wall, from x -600 to -200, and ends across the whole
        // tank between y 20 and 60. It crosses the walls on its way, so liquid caught between pin
        // and wall has to give way upwards or downwards.
        var pin = (RectTransform)_scene.Box(-400, 40, width: 400, height: 40).Transform;
        _game.Advance(seconds: 1);

        pin.TweenAnchoredPosition(new Vector2(0, 40), 0.25f).SetEase(Ease.Linear);
        _game.Advance(seconds: 3);

        Assert.All(_scene.Particles, particle =>
        {
            Assert.True(MathF.Abs(particle.X) < 105 && particle.Y > 0, $"{particle} is outside");
            Assert.False(particle.Y is > 20 and < 60, $"{particle} is in the pin");
        });
    }

    [Fact]
    public void A_collider_that_jumps_back_or_is_switched_off_moves_nothing_with_it()
    {
        _scene.Tank(width: 210);
        _scene.Pool(300, width: 210, y: 110);
        var shelf = _scene.Box(0, 100, width: 400, height: 20);
        _game.Advance(seconds: 1);
        // The shelf is centred on y 100 and 20 high, so 110 is its top.
        Assert.All(_scene.Particles, particle => Assert.True(particle.Y > 110));

        shelf.SceneObject.SetActive(false);
        var lift = (RectTransform)_scene.Box(0, -100, width: 400, height: 20).Transform;
        _game.Advance(seconds: 3);
        // Setting the position directly takes the box from below the floor to above the liquid
        // within one frame. The liquid is about 300 * 49 / 210 = 70 deep, so a particle carried
        // along by the jump would be found above 90.
        lift.AnchoredPosition = new Vector2(0, 500);
        _game.Advance(seconds: 1);

        Assert.All(_scene.Particles, particle => Assert.InRange(particle.Y, 0, 90));
    }

    [Fact]
    public void The_same_level_plays_the_same_wherever_it_is_put()
    {
        // The comparison is exact, with no tolerance. Over 120 frames the second run shrinks the
        // root to about 0.3 of its size and moves it by some 396 and 204 units, so any world-space
        // rounding that leaks into the solver shows up.
        Assert.Equal(Play(_ => { }), Play(root =>
        {
            root.LocalScale *= 0.99f;
            root.LocalPosition += new Vector3(3.3f, 1.7f, 0);
        }));

        Vector2[] Play(Action<Transform> eachFrame)
        {
            var scene = new FluidScene();
            scene.Tank(width: 280);
            scene.Box(60, 60, width: 80, height: 20);
            scene.Pool(500, width: 70, x: 40, y: 100);
            for (var frame = 0; frame < 120; frame++)
            {
                eachFrame(scene.Root);
                _game.Step();
            }

            var particles = scene.Particles;
            // The positions are already copied, and the level must be gone before the second run
            // starts in the same game.
            scene.Root.DestroyNow();
            return particles;
        }
    }

    [Fact]
    public void A_thin_trigger_hears_each_fast_particle_once_a_step_and_stops_none()
    {
        // These five fall past the trigger, which ends at x 300. Hearing one of them would add an
        // index that the final comparison does not expect.
        _scene.Pool(5, width: 7, x: 500);
        var emitter = _scene.Pool(40, width: 280, y: 3000);
        var trigger = _scene.Box(0, 0, width: 600, height: 1);
        trigger.IsTrigger = true;
        HashSet<int> touched = [];
        _scene.Solver.OnCollision += (solver, contacts) =>
        {
            HashSet<int> inStep = [];
            foreach (var contact in contacts)
            {
                Assert.Same(trigger, solver.ColliderHandles[contact.BodyB]);
                // Add returns false for a repeat, so this fails when one particle is reported
                // twice in a step. Being reported again in a later step is allowed, which is why
                // touched is a separate set.
                Assert.True(inStep.Add(contact.BodyA));
                // BodyA numbers a simplex and has to be looked up to get the particle. Contacts
                // that are merely near, at 0.01 or more, are accepted but not counted as a touch.
                touched.UnionWith(contact.Distance < 0.01f ? [solver.Simplices[contact.BodyA]] : []);
            }
        };

        _game.Advance(seconds: 4);

        Assert.Equal(emitter.SolverIndices.ToArray(), touched.Order());
        Assert.All(_scene.Particles, particle => Assert.True(particle.Y < -100));
    }

    [Fact]
    public void A_stream_fills_up_and_replaces_what_is_removed_until_it_is_stopped()
    {
        var emitter = _scene.Pool(100, width: 35);
        (emitter.Shape, emitter.Speed) = (EmitterShape.Stream, 70);
        List<(int Index, int Active)> emitted = [];
        emitter.OnEmitParticle += (source, index) => emitted.Add((index, source.ActiveParticleCount));

        // A width of 35 gives five particles a row, and a speed of 70 gives ten rows a second,
        // hence 50 after one second. The extra 0.05 keeps the check off the edge between two rows.
        _game.Advance(seconds: 1.05);
        Assert.Equal(50, emitter.ActiveParticleCount);
        _game.Advance(seconds: 2);
        // The event comes after the count has gone up: particle 0 is announced with 1 active,
        // particle 99 with 100.
        Assert.Equal(Enumerable.Range(0, 100).Select(index => (index, index + 1)), emitted);

        emitter.Life[7] = 0;
        _scene.Solver.UserData[emitter.SolverIndices[7]].Z = 3;
        _game.Advance(seconds: 0.5);
        // The replacement takes the freed slot 7 and is the 101st emission. UserData written to
        // that slot beforehand survives the change of particle.
        Assert.Equal((7, 100), emitted[100]);
        Assert.Equal(3, _scene.Solver.UserData[emitter.SolverIndices[7]].Z);

        (emitter.Speed, emitter.Life[7]) = (0, 0);
        // With a speed of 0 the freed slot stays empty, so the count drops to 99.
        _game.Advance(seconds: 0.5);
        Assert.Equal((99, 99), (emitter.ActiveParticleCount, _scene.Particles.Length));

        emitter.SceneObject.DestroyNow();
        _game.Step();
        Assert.Empty(_scene.Particles);
    }

    [Theory]
    [InlineData("""{ "type": "FluidSolver", "spacing": 0 }""", "spacing above 0")]
    [InlineData("""{ "type": "FluidSolver", "viscosity": 5 }""", "from 0 to 1")]
    [InlineData("""{ "type": "FluidEmitter", "capacity": -1 }""", "capacity")]
    [InlineData("""{ "type": "FluidChainCollider", "points": [[0, 0]] }""", "two points")]
    [InlineData("""{ "type": "FluidBoxCollider", "friction": 30 }""", "from 0 to 1")]
    public void Settings_that_would_wreck_the_simulation_are_refused(string component, string complaint)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones are plain
        // JSON.
        var template = $$"""{ "rect": {}, "components": [{{component}}] }""";
        Assert.Contains(complaint, Assert.Throws<AssetFormatException>(() => _game.Spawn(template)).Message);
    }
}
