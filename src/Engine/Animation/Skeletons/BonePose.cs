/*
 * Stores a bone's deviation from rest, which Pose blends and turns into a matrix.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>How far a bone is from where it rests.</summary>
internal readonly record struct BonePose(Vector2 Offset, float Rotation, Vector2 Scale)
{
    public static BonePose Rest => new(Vector2.Zero, 0, Vector2.One);

    /// <summary>
    /// Angles blend as plain numbers: halfway from 350 to 10 degrees is 180, not 0.
    /// </summary>
    public static BonePose Lerp(BonePose a, BonePose b, float t) => new(
        Vector2.Lerp(a.Offset, b.Offset, t), float.Lerp(a.Rotation, b.Rotation, t), Vector2.Lerp(a.Scale, b.Scale, t));

    /// <summary>
    /// Translation comes last, so the offset is measured along the parent's axes.
    /// </summary>
    public Matrix3x2 ToParent(Bone bone) =>
        Matrix3x2.CreateScale(bone.Scale * Scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(bone.Rotation + Rotation))
        * Matrix3x2.CreateTranslation(bone.Position + Offset);
}
