using System.Numerics;

namespace Tests;

/// <summary>
/// One way to play a sample level, for <c>TestGame.Play</c> and <c>RealGame.Play</c>: where to tap, in UI units from
/// the middle of the screen, and the seconds that pins and liquid need before the next tap.
/// </summary>
internal sealed record LevelScript(params (Vector2 Place, double Seconds)[] Taps)
{
    public static readonly Vector2 LeftJar = new(-273, 224);
    public static readonly Vector2 RightJar = new(273, 224);
    public static readonly Vector2 FireRamp = new(127, -20);
    public static readonly Vector2 Soup = new(-129, 262);
    public static readonly Vector2 Slime = new(169, 40);
    public static readonly Vector2 BinRampOut = new(-252, 32);
    public static readonly Vector2 BinRampIn = new(-102, -38);

    public static LevelScript Winning(int level) => level == 1
        ? new((FireRamp, 0.7), (LeftJar, 0.5), (RightJar, 0))
        : new((BinRampOut, 0.7), (Slime, 3), (BinRampIn, 0.7), (Soup, 0));

    /// <summary>The first level's water goes into the fire; the second's slime into the pot.</summary>
    public static LevelScript Losing(int level) => level == 1 ? new((LeftJar, 0)) : new((Soup, 1), (Slime, 0));

    /// <summary>Where a place lies on a screen of that size, in pixels from the lower left.</summary>
    public static Vector2 OnScreen(Vector2 place, int width, int height) =>
        (new Vector2(width, height) / 2) + (place * Math.Min(width / 720f, height / 1280f));
}
