/*
 * Turns the names in a loaded skeleton into array indices, so that posing it needs no lookup by
 * name. OnAfterDeserialize goes through bones, then slots, then animations, because each step
 * searches the dictionaries that earlier ones filled. An unknown name, or one shared by two bones
 * or two slots, throws a FormatException.
 */
namespace Engine.Animation;

/// <summary>
/// A jointed figure and its animations, shared by all who show it. docs/skeletons.md describes the file.
/// </summary>
public sealed class SkeletonData : DataAsset, IDeserialized
{
    /// <summary>Parents come before their children.</summary>
    [Serialized]
    internal Bone[] Bones { get; set; } = [];

    /// <summary>From the back to the front.</summary>
    [Serialized]
    internal Slot[] Slots { get; set; } = [];

    [Serialized]
    internal SkeletonAnimation[] Animations { get; set; } = [];

    public SkeletonAnimation? FindAnimation(string? name) =>
        Array.Find(Animations, animation => animation.Name == name);

    void IDeserialized.OnAfterDeserialize()
    {
        Dictionary<string, int> bones = [], slots = [];
        foreach (var bone in Bones)
        {
            // The parent is looked up before the bone itself is added, so it must stand earlier in
            // the array, and cycles are impossible. Pose.PlaceBones relies on this order, and
            // takes -1 to mean a root.
            bone.ParentIndex = bone.Parent.Length == 0 ? -1 : IndexOf(bones, bone.Parent, "earlier bone");
            Add(bones, bone.Name, "bone");
        }

        foreach (var slot in Slots)
        {
            slot.BoneIndex = IndexOf(bones, slot.Bone, "bone");
            Add(slots, slot.Name, "slot");
        }

        foreach (var animation in Animations)
        {
            foreach (var (name, keys) in animation.Bones)
            {
                keys.BoneIndex = IndexOf(bones, name, "bone");
            }

            foreach (var (name, keys) in animation.Slots)
            {
                keys.SlotIndex = IndexOf(slots, name, "slot");
                Array.ForEach(keys.Attachment, key => key.Shown = Slots[keys.SlotIndex].Find(key.Name));
            }
        }
    }

    private static void Add(Dictionary<string, int> indices, string name, string kind)
    {
        // The count before the insertion equals the array index: the third name gets 2.
        if (!indices.TryAdd(name, indices.Count))
        {
            throw new FormatException($"more than one {kind} is called \"{name}\"");
        }
    }

    private static int IndexOf(Dictionary<string, int> indices, string name, string kind) =>
        indices.TryGetValue(name, out var index) ? index : throw new FormatException($"there is no {kind} \"{name}\"");
}
