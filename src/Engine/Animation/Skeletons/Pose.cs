using System.Numerics;

namespace Engine.Animation;

/// <summary>One skeleton at one moment.</summary>
internal sealed class Pose(SkeletonData data)
{
    private readonly Matrix3x2[] _placements = new Matrix3x2[data.Bones.Length];

    public BonePose[] Bones { get; } = new BonePose[data.Bones.Length];

    public SlotPose[] Slots { get; } = new SlotPose[data.Slots.Length];

    public void Rest()
    {
        Array.Fill(Bones, BonePose.Rest);
        for (var i = 0; i < Slots.Length; i++)
        {
            Slots[i] = new SlotPose(data.Slots[i].Attachments.FirstOrDefault(), data.Slots[i].Alpha);
        }
    }

    /// <summary>Goes a share of the way to <paramref name="other"/>, but keeps its own attachments.</summary>
    public void MoveTowards(Pose other, float share)
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            Bones[i] = BonePose.Lerp(Bones[i], other.Bones[i], share);
        }

        for (var i = 0; i < Slots.Length; i++)
        {
            Slots[i] = Slots[i] with { Alpha = float.Lerp(Slots[i].Alpha, other.Slots[i].Alpha, share) };
        }
    }

    /// <summary>For each bone, the mapping from its space to the skeleton's. Good until the next call.</summary>
    public ReadOnlySpan<Matrix3x2> PlaceBones()
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            var bone = data.Bones[i];
            var parent = bone.ParentIndex < 0 ? Matrix3x2.Identity : _placements[bone.ParentIndex];
            _placements[i] = Bones[i].ToParent(bone) * parent;
        }

        return _placements;
    }
}
