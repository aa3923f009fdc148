/*
 * Brings a behaviour's callbacks in line with its state. Sync compares what should be running with
 * _isAwake and _isLive, and calls Awake, OnEnable or OnDisable for the difference. End sets
 * _isEnding before it calls Sync, so the same path disables the behaviour ahead of OnDestroy.
 * Enabling also enlists it with the scheduler, which later calls RunStart once and Run for each
 * phase in FramePhases.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// Weak keys let a collectible type be unloaded; the box is there because the table holds only
    /// reference types.
    /// </summary>
    private static readonly ConditionalWeakTable<Type, StrongBox<FramePhase>> PhasesByType = [];

    private bool _isAwake;
    private bool _isLive;
    private bool _isEnding;

    internal bool HasStarted { get; private set; }

    /// <summary>The phases whose lists hold this behaviour, which they do for a while after it is disabled.</summary>
    internal FramePhase ListedIn { get; set; }

    /// <summary>The phases whose callbacks its class overrides; the loop spends nothing on the others.</summary>
    internal FramePhase FramePhases => PhasesByType.GetValue(GetType(), FindPhases).Value;

    /// <summary>
    /// Runs the callbacks that are due. Any of them may change what is due, so each test is made anew.
    /// </summary>
    internal void Sync()
    {
        if (Owner is null)
        {
            return;
        }

        // Enabled is not asked, so a disabled component on an active object still wakes.
        if (!_isAwake && !_isEnding && Owner.ActiveInHierarchy)
        {
            _isAwake = true;
            EngineLog.Guard(Awake);
        }

        // Read afresh, as Awake may have deactivated the object. Routines depend on this alone, so
        // they outlast a mere Enabled = false.
        var runs = !_isEnding && Owner.ActiveInHierarchy;
        if (!runs)
        {
            StopAllRoutines();
        }

        if (_isLive == (runs && Enabled))
        {
            return;
        }

        // Flipped before the callback, so that a Sync nested in it sees the new state and does not
        // repeat the call.
        _isLive = !_isLive;
        if (_isLive)
        {
            App.Current.Behaviours.Enlist(this);
        }

        EngineLog.Guard(_isLive ? OnEnable : OnDisable);
    }

    internal override void End()
    {
        if (_isEnding)
        {
            return;
        }

        _isEnding = true;
        Sync();
        if (_isAwake)
        {
            EngineLog.Guard(OnDestroy);
        }

        // OnDestroy can still start a routine when only this component is ending and its object
        // stays active.
        StopAllRoutines();
        base.End();
    }

    internal void RunStart()
    {
        HasStarted = true;
        EngineLog.Guard(Start);
    }

    /// <summary>
    /// Exceptions pass to the scheduler, which logs them and goes on with the next behaviour.
    /// </summary>
    internal void Run(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.FixedUpdate:
                FixedUpdate();
                break;
            case FramePhase.Update:
                Update();
                break;
            case FramePhase.LateUpdate:
                LateUpdate();
                break;
        }
    }

    internal void NotifyFocus(bool hasFocus) => OnAppFocus(hasFocus);

    internal void NotifyPause(bool paused) => OnAppPause(paused);

    internal void NotifyQuit() => OnAppQuit();

    private static StrongBox<FramePhase> FindPhases(Type type)
    {
        const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;
        return new(If(FramePhase.FixedUpdate, nameof(FixedUpdate))
            | If(FramePhase.Update, nameof(Update))
            | If(FramePhase.LateUpdate, nameof(LateUpdate)));

        FramePhase If(FramePhase phase, string callback) =>
            type.GetMethod(callback, Protected, [])?.DeclaringType == typeof(Behaviour) ? FramePhase.None : phase;
    }
}
