using Engine.Audio;
using Engine.Drawing;
using Engine.Tweens;

namespace Engine;

public sealed partial class App
{
    private readonly LoopContext _context = new();

    /// <summary>The frames per second that the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal FrameClock Time { get; }

    internal AudioMixer Audio { get; }

    internal InputState Input { get; } = new();

    internal Renderer Renderer { get; } = new();

    internal SceneList Scenes { get; } = new();

    internal BehaviourScheduler Behaviours { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal WaitList Waits { get; } = new();

    internal TweenScheduler Tweens { get; } = new();

    internal DestructionQueue Destruction { get; } = new();

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame. Any thread.</summary>
    public void Post(Action action) => _context.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs <paramref name="beforeFirstScene"/>, then loads the first scene.</summary>
    public void Start(string firstScene, Action? beforeFirstScene = null)
    {
        EngineLog.Guard(beforeFirstScene);
        Scenes.Load(firstScene, additive: false);
    }

    /// <summary>
    /// Plays one frame that lasts <paramref name="delta"/> seconds, in the order of the calls below. An exception in
    /// any callback is logged and the frame goes on. A paused app stands still.
    /// </summary>
    public void Step(double delta)
    {
        if (IsPaused || IsQuitting)
        {
            return;
        }

        MakeCurrent();
        Time.Advance(delta);
        Audio.Advance(delta);
        Input.BeginFrame();
        _context.RunPosted();
        Behaviours.RunStarts();
        while (Time.TakeFixedStep())
        {
            Behaviours.Run(FramePhase.FixedUpdate);
        }

        Behaviours.Run(FramePhase.Update);
        Waits.Resume(Time);
        Routines.Resume(Time);
        Tweens.Advance(Time.Delta);
        Behaviours.Run(FramePhase.LateUpdate);
        Destruction.Flush(Time);
        Preferences.WriteBehind(Time.Now(TimeBase.Unscaled));
    }
}
