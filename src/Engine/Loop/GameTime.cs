namespace Engine;

/// <summary>The loop's clocks, in seconds. See <see cref="TimeBase"/>.</summary>
public static class GameTime
{
    /// <summary>The scaled time that one <c>FixedUpdate</c> stands for.</summary>
    public const float FixedDelta = (float)FrameClock.FixedDelta;

    /// <summary>The number of the frame being played; 0 before the first.</summary>
    public static int Frame => Clock.Frame;

    /// <summary>How fast game time runs: 1 is normal, 0 stops it.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta => (float)Clock.Delta;

    public static float UnscaledDelta => (float)Clock.UnscaledDelta;

    public static float Scaled => (float)Clock.Now(TimeBase.Scaled);

    public static float Unscaled => (float)Clock.Now(TimeBase.Unscaled);

    public static float Real => (float)Clock.Now(TimeBase.Real);

    private static FrameClock Clock => App.Current.Time;
}
