/*
 * Checks where TextLayout breaks lines, which fonts it takes, how it orders right-to-left text and
 * how it shrinks text to a box. LayOut makes a layout from a width in ems, and LinesOf turns one
 * back into strings by means of the character index that each glyph carries. Expected texts join
 * lines with a bar. Layouts are disposable, so whoever calls LayOut has to dispose of the result.
 */
using System.Numerics;
using Engine.Drawing;

namespace Tests;

public sealed class TextLayoutTests
{
    private const float Size = 10;

    private static readonly FontAsset Font = new() { Families = ["Noto Sans"], Bold = true };

    /// <summary>
    /// At 4.5 ems four Chinese characters fit, but a full stop may not begin a line and so takes
    /// the character before it along. Likewise an opening bracket may not end a line nor a closing
    /// one begin it. A no-break space holds its neighbours together, a zero-width space allows a
    /// break, and a word wider than the line is cut.
    /// </summary>
    [Theory]
    [InlineData("one two three", 5, "one two|three")]
    [InlineData("one\n\ntwo", 20, "one||two")]
    [InlineData("oh non\u00a0!", 3.6f, "oh|non\u00a0!")]
    [InlineData("你好世界再见", 4.5f, "你好世界|再见")]
    [InlineData("你好世界。再见", 4.5f, "你好世|界。再见")]
    [InlineData("あい「うえ」", 3.5f, "あい|「う|え」")]
    [InlineData("ยกเลิก\u200bการเชื่อมโยง", 6.5f, "ยกเลิก\u200b|การเชื่อมโยง")]
    [InlineData("mmmmm", 3.2f, "mmm|mm")]
    public void Lines_end_where_the_script_allows(string text, float ems, string expected) =>
        Assert.Equal(expected, string.Join('|', LinesOf(text, ems)));

    /// <summary>
    /// The pattern matches a bad cut: after a Thai vowel that is written before its consonant,
    /// before one that is written after it, or behind the Bengali sign that joins two consonants.
    /// Sixteen widths from 3 to 6.75 ems move the cut through the text.
    /// </summary>
    [Theory]
    [InlineData("เขาไปโรงเรียนและมาเล่นเกมในเวลาเช้า", "[เแโใไ]\\||\\|[ะาำ]")]
    [InlineData("লক্ষ্মীপূজাসম্প্রদায়স্বাস্থ্যকেন্দ্র", "\u09cd\\|")]
    public void A_word_too_long_for_any_line_is_cut_without_tearing_a_syllable(string text, string torn)
    {
        for (var ems = 3f; ems < 7; ems += 0.25f)
        {
            var lines = LinesOf(text, ems);
            Assert.True(lines.Length > 1);
            Assert.DoesNotMatch(torn, string.Join('|', lines));
        }
    }

    [Fact]
    public void A_font_file_is_used_before_any_installed_font_and_a_damaged_one_is_refused()
    {
        using var stream = FontFace.Installed("Noto Serif", bold: false)!.Typeface.OpenStream();
        var file = SkiaSharp.SKData.Create(stream).ToArray();

        var font = (FontAsset)Read(file)!;
        // The font must keep its own hold on the data it reads from, as the shaping below happens
        // after the collection.
        GC.Collect();

        Assert.Equal("Noto Serif", font.FaceFor(new('a')).Typeface.FamilyName);
        Assert.True(font.FaceFor(new('a')).Shape("a", 0, 1, rightToLeft: false, "")[0].Advance > 0);
        Assert.True(font.FaceFor(new('汤')).Has(new('汤')));
        Assert.Contains("Fonts/Body", Assert.Throws<AssetFormatException>(() => Read(file[..40])).Message);

        static EngineObject? Read(byte[] bytes) => new AssetFile("Fonts/Body", bytes, null!).ReadAs(typeof(FontAsset));
    }

    /// <summary>
    /// Filled greedily, the first line takes five words and leaves one alone. When centred, the
    /// same six words split three and three.
    /// </summary>
    [Fact]
    public void Centred_lines_are_evened_out()
    {
        Assert.Equal(["aa bb aa bb aa", "bb"], LinesOf("aa bb aa bb aa bb", ems: 8));
        Assert.Equal(["aa bb aa", "bb aa bb"], LinesOf("aa bb aa bb aa bb", ems: 8, alignment: 0.5f));
    }

    /// <summary>
    /// The first string is in reading order, the second as seen from left to right: letters are
    /// reversed, while numbers and Latin words keep their direction. The last text begins with
    /// Latin, so it runs left to right as a whole and its full stop stays at the right end.
    /// </summary>
    [Theory]
    [InlineData("اب 12", "12 با")]
    [InlineData("اب 1.5 جد!", "!دج 1.5 با")]
    [InlineData("اب 50%", "50% با")]
    [InlineData("اب Ok 7 جد", "دج Ok 7 با")]
    [InlineData("Ok اب جد.", "Ok دج با.")]
    public void Urdu_runs_right_to_left_around_numbers_and_Latin_words(string text, string fromLeftToRight)
    {
        using var layout = LayOut(text, ems: 100);
        // A character can have several glyphs, hence Distinct.
        var characters = GlyphsOf(layout.Lines.Single()).Select(glyph => glyph.Character).Distinct();
        Assert.Equal(fromLeftToRight, string.Concat(characters.Select(index => text[index])));
    }

    /// <summary>
    /// The letter alone, and then at the start, middle and end of a word, has four shapes. Glyph 0
    /// is the mark for a missing character and does not count.
    /// </summary>
    [Fact]
    public void Letters_join_in_a_font_that_the_asset_does_not_list()
    {
        using var apart = LayOut("ل", ems: 100);
        using var joined = LayOut("للل", ems: 100);
        var forms = GlyphsOf(joined.Lines[0]).Concat(GlyphsOf(apart.Lines[0])).Select(glyph => glyph.Id);

        Assert.Equal(4, forms.Where(id => id != 0).Distinct().Count());
    }

    /// <summary>
    /// The box is 60 wide. With a least size of 4 the word shrinks until it nearly fills one line;
    /// with 9 it stops there, is still too wide and is cut in two.
    /// </summary>
    [Fact]
    public void Text_shrinks_to_its_box_rather_than_cut_a_word_but_not_below_its_least_size()
    {
        using var fitted = LayOut("Kontoverknüpfung", ems: 6, minSize: 4);
        using var tooLong = LayOut("Kontoverknüpfung", ems: 6, minSize: 9);

        Assert.Single(fitted.Lines);
        Assert.InRange(fitted.Extent.X, 55, 60);
        Assert.Equal((9, 2), (tooLong.FontSize, tooLong.Lines.Length));
    }

    /// <summary>
    /// Zero and negative widths, half a surrogate pair and a lone accent must not throw or loop,
    /// and even an empty text has one line.
    /// </summary>
    [Theory]
    [InlineData("", 5)]
    [InlineData("   ", 0)]
    [InlineData("a b c", -3)]
    [InlineData("\u0301\ud83d a\u200d", 0.1f)]
    public void Odd_texts_and_boxes_are_laid_out_all_the_same(string text, float ems)
    {
        using var layout = LayOut(text, ems, alignment: 0.5f, minSize: 5);
        Assert.InRange(layout.Lines.Length, 1, text.Length + 1);
    }

    /// <summary>
    /// A minSize of 0 leaves the text at Size, which is why "mmmmm" above is cut and not shrunk.
    /// </summary>
    private static TextLayout LayOut(string text, float ems, float alignment = 0, float minSize = 0) =>
        new(new TextRequest(text, Font, Size, minSize, new Vector2(ems * Size, 1000), new Vector2(alignment), Wraps: true));

    private static IEnumerable<Glyph> GlyphsOf(TextLine line) => line.Runs.SelectMany(run => run.Glyphs);

    /// <summary>
    /// A line begins at the lowest character index among its glyphs, as the first glyph of a
    /// right-to-left line is not its first character. A line without glyphs counts from 0. For "one
    /// two three" the starts are 0 and 8, and with the length 13 added the pairs cut out "one two "
    /// and "three". Only plain spaces are trimmed, so a zero-width space stays visible in the
    /// result.
    /// </summary>
    private static string[] LinesOf(string text, float ems, float alignment = 0)
    {
        return [.. text.Split('\n').SelectMany(Wrapped)];

        IEnumerable<string> Wrapped(string paragraph)
        {
            using var layout = LayOut(paragraph, ems, alignment);
            int[] starts =
                [.. layout.Lines.Select(line => GlyphsOf(line).Min(glyph => (int?)glyph.Character) ?? 0), paragraph.Length];
            return starts.Zip(starts[1..], (from, to) => paragraph[from..to].TrimEnd(' '));
        }
    }
}
