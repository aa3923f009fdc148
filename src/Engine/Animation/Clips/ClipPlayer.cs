namespace Engine.Animation;

/// <summary>Holds named clips and plays one at a time, on scaled time. Disabling it stops the clip.</summary>
public sealed class ClipPlayer : Behaviour, IDeserialized
{
    private readonly Dictionary<string, ClipState> _states = [];

    /// <summary>The clips that it starts with, each under its own name.</summary>
    [Serialized]
    private List<AnimationClip> Clips { get; set; } = [];

    private ClipState? Playing { get; set; }

    /// <summary>The clip that <see cref="Play"/> plays when it is given no name.</summary>
    [Serialized]
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>The state of the clip of that name, or null.</summary>
    public ClipState? this[string name] => _states.GetValueOrDefault(name);

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    /// <summary>Replaces any other clip of that name.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        if (GetClip(name) == clip)
        {
            return;
        }

        if (IsPlaying(name))
        {
            Stop();
        }

        _states[name] = new ClipState(clip);
    }

    public bool IsPlaying(string name) => this[name]?.Enabled == true;

    /// <summary>
    /// Plays a clip from its start and shows its first pose at once. False if there is none, or it can't run.
    /// </summary>
    public bool Play(string? name = null)
    {
        if (!IsActiveAndEnabled || this[name ?? DefaultClip?.Name ?? ""] is not { } state)
        {
            return false;
        }

        Stop();
        (Playing, state.Enabled) = (state, true);
        Show(state, time: 0);
        return true;
    }

    /// <summary>Leaves everything as the clip last posed it.</summary>
    public void Stop()
    {
        Playing?.Enabled = false;
        Playing = null;
    }

    void IDeserialized.OnAfterDeserialize()
    {
        foreach (var clip in Clips.Append(DefaultClip).OfType<AnimationClip>())
        {
            AddClip(clip, clip.Name);
        }
    }

    protected override void Update()
    {
        if (Playing is not { } state)
        {
            return;
        }

        var (time, length) = (state.Time + GameTime.Delta, state.Clip.Length);
        if (state.Clip.Loop && length > 0)
        {
            time %= length;
        }
        else if (time + FrameClock.Tolerance >= length)
        {
            time = length;
            Stop();
        }

        Show(state, time);
    }

    protected override void OnDisable() => Stop();

    private void Show(ClipState state, float time)
    {
        state.Time = time;
        foreach (var curve in state.Clip.Curves)
        {
            curve.Apply(Transform, time);
        }
    }
}
