namespace Engine.Audio;

/// <summary>Plays one clip at a time, whatever the time scale. It stops when it is disabled.</summary>
public sealed class AudioSource : Behaviour
{
    private Voice? _voice;

    /// <summary>Changing it stops what is playing.</summary>
    [Serialized]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>From 0 to 1; other values are clamped.</summary>
    [Serialized]
    public float Volume
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            _voice?.Gain = Gain;
        }
    } = 1;

    [Serialized]
    public bool Mute
    {
        get;
        set
        {
            field = value;
            _voice?.Gain = Gain;
        }
    }

    [Serialized]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            _voice?.Loop = value;
        }
    }

    /// <summary>True until the clip ends or is stopped, and so also while the app is paused.</summary>
    public bool IsPlaying => _voice is { IsPlaying: true };

    private float Gain => Mute ? 0 : Volume;

    /// <summary>Plays the clip from its start. Without a clip, or while disabled, it plays nothing.</summary>
    public void Play()
    {
        Stop();
        if (Clip.IsAlive() && IsActiveAndEnabled)
        {
            _voice = new Voice(Clip.Waveform, Gain, Loop);
            App.Current.Audio.Add(_voice);
        }
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected override void OnDisable() => Stop();
}
