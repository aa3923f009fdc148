using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Engine.Drawing;

/// <summary>Text without line ends, cut into the clusters that a reader sees as characters, and measured.</summary>
internal sealed class Paragraph
{
    private const float BalanceStep = 0.5f;

    private readonly string _text;
    private readonly string _language;
    private readonly int[] _starts;
    private readonly Rune[] _characters;
    private readonly FontFace[] _faces;
    private readonly Script[] _scripts;
    private readonly int[] _levels;
    private readonly float[] _widths;

    public Paragraph(string text, FontAsset font)
    {
        (_text, _language) = (text, font.Language);
        _starts = [.. StringInfo.ParseCombiningCharacters(text), text.Length];
        _characters = Array.ConvertAll(_starts[..^1],
            start => Rune.TryGetRuneAt(text, start, out var rune) ? rune : Rune.ReplacementChar);
        _levels = TextDirection.Levels(_characters);
        _faces = new FontFace[Count];
        _scripts = new Script[Count];
        for (var i = 0; i < Count; i++)
        {
            // Spaces stay in the face of the word before them, so that a phrase is shaped as one.
            var staysInFace = i > 0 && Rune.IsWhiteSpace(_characters[i]) && _faces[i - 1].Has(_characters[i]);
            _faces[i] = staysInFace ? _faces[i - 1] : font.FaceFor(_characters[i]);

            // Each script has its own rules of shaping; digits and punctuation follow the one before them.
            var script = UnicodeFunctions.Default.GetScript(_characters[i].Value);
            _scripts[i] = i > 0 && script == Script.Common ? _scripts[i - 1] : script;
        }

        _widths = new float[Count];
        foreach (var glyph in Shape(0, Count).SelectMany(run => run.Glyphs))
        {
            var cluster = Array.BinarySearch(_starts, glyph.Character);
            _widths[cluster >= 0 ? cluster : ~cluster - 1] += glyph.Advance;
        }
    }

    private int Count => _characters.Length;

    /// <summary>Fills lines of at most <paramref name="width"/> ems. A word that is longer is cut.</summary>
    public IEnumerable<TextLine> Wrap(float width)
    {
        var start = 0;
        do
        {
            var end = LineEnd(start, width, out var cutsWord);
            var visibleEnd = end;
            while (visibleEnd > start && Rune.IsWhiteSpace(_characters[visibleEnd - 1]))
            {
                visibleEnd--;
            }

            yield return new TextLine(Shape(start, visibleEnd), cutsWord);
            start = end;
        }
        while (start < Count);
    }

    /// <summary>
    /// The least width that takes no more lines than <paramref name="width"/>, so that no word is left alone.
    /// </summary>
    public float Balance(float width)
    {
        var lines = CountLines(width);
        while (lines > 1 && CountLines(width - BalanceStep) == lines && width > BalanceStep)
        {
            width -= BalanceStep;
        }

        return width;
    }

    /// <summary>0 when a word has to be cut.</summary>
    private int CountLines(float width)
    {
        var lines = 0;
        for (var start = 0; start < Count; lines++)
        {
            start = LineEnd(start, width, out var cutsWord);
            if (cutsWord)
            {
                return 0;
            }
        }

        return lines;
    }

    private int LineEnd(int start, float width, out bool cutsWord)
    {
        var (filled, lastBreak) = (0f, start);
        for (var i = start; i < Count; i++)
        {
            lastBreak = i > start && LineBreaks.Allow(_characters[i - 1], _characters[i]) ? i : lastBreak;
            filled += _widths[i];
            if (filled > width && i > start && !Rune.IsWhiteSpace(_characters[i]))
            {
                cutsWord = lastBreak == start;
                return cutsWord ? CutPlace(start, i) : lastBreak;
            }
        }

        cutsWord = false;
        return Count;
    }

    private int CutPlace(int start, int latest)
    {
        for (var i = latest; i > start; i--)
        {
            if (LineBreaks.AllowCut(_text[_starts[i] - 1], _text[_starts[i]]))
            {
                return i;
            }
        }

        return latest;
    }

    private bool AreShapedAlike(int a, int b) =>
        _faces[a] == _faces[b] && _scripts[a] == _scripts[b] && _levels[a] == _levels[b];

    private List<GlyphRun> Shape(int start, int end)
    {
        List<GlyphRun> runs = [];
        for (int from = start, to = start + 1; from < end; to++)
        {
            if (to == end || !AreShapedAlike(from, to))
            {
                var length = _starts[to] - _starts[from];
                var glyphs = _faces[from].Shape(_text, _starts[from], length, _levels[from] % 2 == 1, _language);
                runs.Add(new GlyphRun(_faces[from], _levels[from], glyphs));
                from = to;
            }
        }

        TextDirection.Reorder(runs, run => run.Level);
        return runs;
    }
}
