using System.Numerics;

namespace Engine;

/// <summary>Takes over a rectangular transform, as a canvas does to fit it to the screen.</summary>
internal interface IRectDriver
{
    Vector2 Size { get; }

    Vector3 Position { get; }

    float Scale { get; }

    /// <summary>Its object, or one above it, has a new parent.</summary>
    void OnReparented();
}
