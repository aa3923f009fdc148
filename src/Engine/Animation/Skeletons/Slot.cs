namespace Engine.Animation;

/// <summary>
/// A place on a bone that shows one of its attachments: the first, unless an animation picks another.
/// </summary>
internal sealed class Slot
{
    public string Name { get; set; } = "";

    public string Bone { get; set; } = "";

    public float Alpha { get; set; } = 1;

    public Attachment[] Attachments { get; set; } = [];

    internal int BoneIndex { get; set; }

    public Attachment Find(string name) => Array.Find(Attachments, attachment => attachment.Name == name)
        ?? throw new FormatException($"the slot \"{Name}\" has no attachment \"{name}\"");
}
