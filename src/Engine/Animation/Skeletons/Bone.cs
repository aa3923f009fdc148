using System.Numerics;

namespace Engine.Animation;

/// <summary>A joint, as it rests in its parent's space.</summary>
internal sealed class Bone
{
    public string Name { get; set; } = "";

    public string Parent { get; set; } = "";

    public Vector2 Position { get; set; }

    /// <summary>In degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    internal int ParentIndex { get; set; }
}
