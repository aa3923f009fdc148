/*
 * Draws the current pose of a SkeletonState and moves its time on. Update advances the current
 * track entry by the frame's delta, while Draw evaluates the pose, places the bones and paints the
 * slots in array order, so that later ones cover earlier ones. Both reach the state through
 * AnimationState, which creates it on first use.
 */
using Engine.Drawing;
using Engine.UI;

namespace Engine.Animation;

/// <summary>Shows a skeleton in a UI, with its origin at the pivot, and animates it in scaled time.</summary>
public sealed class SkeletalGraphic : Graphic, IDeserialized
{
    private SkeletonState? _state;

    [Serialized]
    public SkeletonData? SkeletonData { get; set; }

    /// <summary>Loops until another animation is set.</summary>
    [Serialized]
    public string StartingAnimation { get; set; } = "";

    /// <exception cref="InvalidOperationException">It has no skeleton data.</exception>
    public SkeletonState AnimationState
    {
        get
        {
            // Assigning other skeleton data leads to a new state at the next access, so the old
            // entry and its blend are dropped.
            if (_state is null || _state.Data != SkeletonData)
            {
                _state = new SkeletonState(
                    SkeletonData ?? throw new InvalidOperationException($"{this} has no skeleton."));
                if (StartingAnimation.Length > 0)
                {
                    _state.SetAnimation(StartingAnimation, loop: true);
                }
            }

            return _state;
        }
    }

    void IDeserialized.OnAfterDeserialize()
    {
        // With no skeleton data the lookup gives null as well, so a starting animation without a
        // skeleton is also rejected.
        if (StartingAnimation.Length > 0 && SkeletonData?.FindAnimation(StartingAnimation) is null)
        {
            throw new FormatException($"there is no animation \"{StartingAnimation}\"");
        }
    }

    internal override void Draw(in DrawContext context)
    {
        if (SkeletonData is null)
        {
            return;
        }

        var pose = AnimationState.Evaluate();
        var bones = pose.PlaceBones();
        for (var i = 0; i < pose.Slots.Length; i++)
        {
            var (shown, alpha) = pose.Slots[i];
            if (alpha > 0 && shown?.Image?.Texture is { IsDestroyed: false } texture)
            {
                var faded = context with { Color = context.Color with { A = context.Color.A * alpha } };
                context.Canvas.Save();
                // Area is in the bone's space, so the canvas takes on that space for one slot and
                // Restore undoes it before the next.
                context.Canvas.Concat(bones[SkeletonData.Slots[i].BoneIndex].ToSkia());
                faded.DrawTexture(texture, shown.Area.ToSkia());
                context.Canvas.Restore();
            }
        }
    }

    protected override void Update()
    {
        if (SkeletonData is not null)
        {
            AnimationState.Current?.Advance(App.Current.Time.Delta);
        }
    }
}
