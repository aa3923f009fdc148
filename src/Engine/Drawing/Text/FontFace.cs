using System.Collections.Concurrent;
using System.Numerics;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine.Drawing;

/// <summary>
/// One typeface, ready to shape text. Measures are in ems. Installed faces are shared by the whole process.
/// </summary>
internal sealed class FontFace
{
    private const int UnitsPerEm = 2048;

    private static readonly ConcurrentDictionary<(string Family, bool Bold), FontFace?> ByFamily = [];
    private static readonly ConcurrentDictionary<(Rune Character, bool Bold, string Language), FontFace> Fallbacks = [];

    private readonly Font? _shaper;

    private FontFace(SKTypeface typeface)
    {
        Typeface = typeface;

        // A system without any font gives an empty typeface, which has no file to shape with.
        if (typeface.OpenStream(out var index) is { } file)
        {
            using var blob = file.ToHarfBuzzBlob();
            using var face = new Face(blob, index);
            _shaper = new Font(face);
            _shaper.SetScale(UnitsPerEm, UnitsPerEm);
            _shaper.SetFunctionsOpenType();
        }
    }

    public SKTypeface Typeface { get; }

    /// <summary>Null when the family is not installed.</summary>
    public static FontFace? Installed(string family, bool bold) => ByFamily.GetOrAdd((family, bold), static key =>
        SKFontManager.Default.MatchFamily(key.Family, Style(key.Bold)) is { } typeface ? new FontFace(typeface) : null);

    /// <summary>Null when the file is no font.</summary>
    public static FontFace? Read(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        return SKTypeface.FromData(data) is { } typeface ? new FontFace(typeface) : null;
    }

    public static FontFace Fallback(Rune character, bool bold, string language) =>
        Fallbacks.GetOrAdd((character, bold, language), static key =>
        {
            string[] languages = key.Language.Length > 0 ? [key.Language] : [];
            var typeface = SKFontManager.Default.MatchCharacter("", Style(key.Bold), languages, key.Character.Value)
                ?? SKTypeface.Default;
            return Installed(typeface.FamilyName ?? "", key.Bold) ?? new FontFace(typeface);
        });

    public bool Has(Rune character) => _shaper?.TryGetGlyph(character.Value, out _) ?? false;

    /// <summary>The glyphs of a stretch of <paramref name="text"/>, from left to right.</summary>
    public Glyph[] Shape(string text, int start, int length, bool rightToLeft, string language)
    {
        if (_shaper is null)
        {
            return [];
        }

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Language = new Language(language.Length > 0 ? language : "en");
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer);
        return [.. buffer.GlyphInfos.Zip(buffer.GlyphPositions, (info, position) => new Glyph(
            (ushort)info.Codepoint,
            (int)info.Cluster,
            (float)position.XAdvance / UnitsPerEm,
            new Vector2(position.XOffset, position.YOffset) / UnitsPerEm))];
    }

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
