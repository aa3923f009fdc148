using System.Numerics;

namespace Engine.UI;

/// <summary>The outline and the shadow of a text, in UI units. A clear colour is none.</summary>
internal readonly record struct TextEffect(
    Color OutlineColor, float OutlineWidth, Color ShadowColor, Vector2 ShadowOffset);
