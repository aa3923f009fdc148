using System.Numerics;

namespace Engine.Drawing;

/// <summary>All that a text's layout depends on.</summary>
/// <param name="Text">What to write.</param>
/// <param name="Font">What to write it in.</param>
/// <param name="Size">The font size.</param>
/// <param name="MinSize">The size down to which it shrinks to fit; 0 for none.</param>
/// <param name="Box">The room that it has.</param>
/// <param name="Alignment">Where it sits in the box, as fractions from the upper left.</param>
/// <param name="Wraps">Whether lines that are too long are broken.</param>
internal readonly record struct TextRequest(
    string Text, FontAsset Font, float Size, float MinSize, Vector2 Box, Vector2 Alignment, bool Wraps);
