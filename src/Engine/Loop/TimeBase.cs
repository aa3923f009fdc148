namespace Engine;

public enum TimeBase
{
    /// <summary>Game time: the frames' lengths times <see cref="GameTime.Scale"/>.</summary>
    Scaled,

    /// <summary>The frames' lengths as they were. It stands still while the app is paused.</summary>
    Unscaled,

    /// <summary>The clock's time since the app started. It runs on within a frame and through a pause.</summary>
    Real,
}
