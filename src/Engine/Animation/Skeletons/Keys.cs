using System.Numerics;
using Engine.Tweens;

namespace Engine.Animation;

/// <summary>Lists of keys, each a time in X and a value in Y.</summary>
internal static class Keys
{
    /// <summary>Eases from key to key, and holds the first before them and the last after them.</summary>
    public static float Sample(Vector2[] keys, float time, float withoutKeys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.X)
            {
                return float.Lerp(from.Y, to.Y, Ease.InOutSine.Apply(Math.Max(time - from.X, 0) / (to.X - from.X)));
            }
        }

        return keys is [.., var last] ? last.Y : withoutKeys;
    }

    public static void CheckOrder<T>(T[] keys, Func<T, float> timeOf)
    {
        if (keys.Zip(keys.Skip(1)).Any(pair => timeOf(pair.First) >= timeOf(pair.Second)))
        {
            throw new FormatException("each key must be later than the one before");
        }
    }
}
