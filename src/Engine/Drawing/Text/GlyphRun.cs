namespace Engine.Drawing;

/// <summary>Glyphs of one face and one direction level, from left to right.</summary>
internal sealed record GlyphRun(FontFace Face, int Level, Glyph[] Glyphs);
