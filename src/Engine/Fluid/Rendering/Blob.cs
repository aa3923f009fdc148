using System.Numerics;

namespace Engine.Fluid;

/// <summary>A particle as it is drawn, in texels of a <see cref="ThicknessField"/>, where Y points down.</summary>
internal readonly record struct Blob(Vector2 Center, float Radius, Vector3 Color);
