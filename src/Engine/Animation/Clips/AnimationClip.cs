namespace Engine.Animation;

/// <summary>Curves that move an object and those below it.</summary>
public sealed class AnimationClip : DataAsset
{
    [Serialized]
    public List<ClipCurve> Curves { get; set; } = [];

    [Serialized]
    public bool Loop { get; set; }

    /// <summary>The seconds up to its last key.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            foreach (var curve in Curves)
            {
                length = Math.Max(length, curve.EndTime);
            }

            return length;
        }
    }
}
