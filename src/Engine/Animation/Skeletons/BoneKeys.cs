/*
 * Samples five separate key lists into one BonePose, which SkeletonAnimation.Apply stores at
 * BoneIndex once SkeletonData has filled that index in.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>How one animation moves one bone away from where it rests.</summary>
internal sealed class BoneKeys : IDeserialized
{
    public Vector2[] X { get; set; } = [];

    public Vector2[] Y { get; set; } = [];

    public Vector2[] Rotation { get; set; } = [];

    public Vector2[] ScaleX { get; set; } = [];

    public Vector2[] ScaleY { get; set; } = [];

    internal int BoneIndex { get; set; }

    /// <summary>
    /// A list without keys yields the neutral value: 0 for offset and rotation, but 1 for scale,
    /// because ToParent multiplies by it.
    /// </summary>
    public BonePose At(float time) => new(
        new Vector2(Keys.Sample(X, time, 0), Keys.Sample(Y, time, 0)),
        Keys.Sample(Rotation, time, 0),
        new Vector2(Keys.Sample(ScaleX, time, 1), Keys.Sample(ScaleY, time, 1)));

    void IDeserialized.OnAfterDeserialize() =>
        Array.ForEach([X, Y, Rotation, ScaleX, ScaleY], keys => Keys.CheckOrder(keys, key => key.X));
}
