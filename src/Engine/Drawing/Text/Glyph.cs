using System.Numerics;

namespace Engine.Drawing;

/// <summary>A shaped glyph, and the index of the first character that it stands for. Measures are in ems.</summary>
internal readonly record struct Glyph(ushort Id, int Character, float Advance, Vector2 Offset);
