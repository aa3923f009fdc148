namespace Engine.Drawing;

/// <summary>One line's runs from left to right, and whether it had to end inside a word.</summary>
internal sealed record TextLine(List<GlyphRun> Runs, bool CutsWord)
{
    /// <summary>In ems.</summary>
    public float Width { get; } = Runs.Sum(run => run.Glyphs.Sum(glyph => glyph.Advance));
}
