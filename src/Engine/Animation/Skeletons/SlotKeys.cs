/*
 * Works out which attachment a slot shows, and at what alpha, at a given time. SkeletonData sets
 * SlotIndex and each key's Shown beforehand.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>What one animation shows in one slot.</summary>
internal sealed class SlotKeys : IDeserialized
{
    public Vector2[] Alpha { get; set; } = [];

    public AttachmentKey[] Attachment { get; set; } = [];

    internal int SlotIndex { get; set; }

    public SlotPose At(float time, SlotPose rest)
    {
        var shown = rest.Shown;
        // The last key that is not later than the time wins: with keys at 0 and 0.5, time 0.4
        // shows the first. Stopping early depends on ascending times.
        for (var i = 0; i < Attachment.Length && Attachment[i].Time <= time; i++)
        {
            shown = Attachment[i].Shown;
        }

        return new SlotPose(shown, Keys.Sample(Alpha, time, rest.Alpha));
    }

    void IDeserialized.OnAfterDeserialize()
    {
        Keys.CheckOrder(Alpha, key => key.X);
        Keys.CheckOrder(Attachment, key => key.Time);
    }

    internal sealed class AttachmentKey
    {
        public float Time { get; set; }

        public string Name { get; set; } = "";

        internal Attachment? Shown { get; set; }
    }
}
