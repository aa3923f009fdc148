/*
 * Writes one animation's sampled keys into a Pose. SkeletonState.Evaluate rests the pose first,
 * and Apply then overwrites just the bones and slots that have keys, using indices that
 * SkeletonData resolved.
 */
namespace Engine.Animation;

/// <summary>Keys for some of a skeleton's bones and slots. What it has no keys for rests.</summary>
public sealed class SkeletonAnimation : IDeserialized
{
    [Serialized]
    public string Name { get; private set; } = "";

    /// <summary>In seconds.</summary>
    [Serialized]
    public float Duration { get; private set; }

    [Serialized]
    internal Dictionary<string, BoneKeys> Bones { get; set; } = [];

    [Serialized]
    internal Dictionary<string, SlotKeys> Slots { get; set; } = [];

    void IDeserialized.OnAfterDeserialize()
    {
        // TrackEntry divides by the duration to find the looped time and to count the ends
        // reached.
        if (Duration <= 0)
        {
            throw new FormatException("an animation needs a duration above 0");
        }
    }

    internal void Apply(Pose pose, float time)
    {
        foreach (var keys in Bones.Values)
        {
            pose.Bones[keys.BoneIndex] = keys.At(time);
        }

        foreach (var keys in Slots.Values)
        {
            ref var slot = ref pose.Slots[keys.SlotIndex];
            // The slot still holds its rest value here, which At returns for whatever has no keys.
            slot = keys.At(time, rest: slot);
        }
    }
}
