namespace Tests;

/// <summary>One way to play a sample level: the pins to tap in turn, and the seconds that the liquid needs after each.</summary>
internal sealed record LevelScript(int Level, params (string Pin, double Seconds)[] Taps)
{
    public static LevelScript Winning(int level) => level == 1
        ? new(1, ("RampPin", 0.7), ("LeftPin", 0.5), ("RightPin", 0))
        : new(2, ("RampPin", 0.7), ("SlimePin", 3), ("RampPin", 0.7), ("SoupPin", 0));

    /// <summary>The first level's water goes into the fire; the second's slime into the pot.</summary>
    public static LevelScript Losing(int level) => level == 1
        ? new(1, ("LeftPin", 0.5), ("RightPin", 0))
        : new(2, ("SoupPin", 1), ("SlimePin", 0));
}
