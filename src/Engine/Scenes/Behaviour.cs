using System.Collections;

namespace Engine;

/// <summary>
/// A component that the loop calls and that can run routines. Its callbacks come in this order:
/// <list type="number">
/// <item><see cref="Awake"/>, once, as soon as its object is active;</item>
/// <item><see cref="OnEnable"/>, each time it becomes enabled on an active object;</item>
/// <item><see cref="Start"/>, once, at the start of its first frame;</item>
/// <item>each frame <see cref="FixedUpdate"/> (for each fixed step due), <see cref="Update"/>, then after awaitables,
/// routines and tweens <see cref="LateUpdate"/>;</item>
/// <item>between frames <see cref="OnAppFocus"/>, <see cref="OnAppPause"/> and <see cref="OnAppQuit"/>;</item>
/// <item><see cref="OnDisable"/>, for each <see cref="OnEnable"/>;</item>
/// <item><see cref="OnDestroy"/>, if it ever woke.</item>
/// </list>
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _isSwitchedOff;
    private bool _hasRunRoutines;

    [Serialized]
    public bool Enabled
    {
        get => !Self._isSwitchedOff;
        set
        {
            Self._isSwitchedOff = !value;
            Self.Sync();
        }
    }

    /// <summary>Whether it is between an <see cref="OnEnable"/> and its <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled => Self._isLive;

    private Behaviour Self => Counterpart ?? this;

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first pause now, and the rest on the loop. It is stopped when the object
    /// is deactivated or this component destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"A routine can't start on {this}: its object is not active.");
        }

        Self._hasRunRoutines = true;
        return App.Current.Routines.Start(Self, steps, App.Current.Time);
    }

    /// <summary>Stops a routine that this component started; any other is left alone.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine?.Owner == Self)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        if (Self._hasRunRoutines)
        {
            App.Current.Routines.StopAll(Self);
        }
    }

    /// <summary>Makes this component act for a script's object, which is on no scene object itself.</summary>
    protected void ActFor(Component scriptObject) => scriptObject.Counterpart = this;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnAppFocus(bool hasFocus) { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }
}
