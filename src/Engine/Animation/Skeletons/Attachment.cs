using System.Numerics;
using Engine.Drawing;

namespace Engine.Animation;

/// <summary>A picture that moves with a bone.</summary>
internal sealed class Attachment
{
    public string Name { get; set; } = "";

    public Sprite? Image { get; set; }

    /// <summary>Where its middle is, in the bone's space.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; }

    public Rect Area => new(Position - (Size / 2), Size);
}
