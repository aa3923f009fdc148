using System.Text;

namespace Engine.Drawing;

/// <summary>
/// A font file, or a list of the system's font families. A character that it lacks is drawn in any installed font that
/// has it.
/// </summary>
public sealed class FontAsset : DataAsset
{
    private FontFace[]? _faces;

    /// <summary>For a text element that names no font.</summary>
    internal static FontAsset Default { get; } = new() { Families = ["Noto Sans"], Bold = true };

    [Serialized]
    public TextAsset? File { get; set; }

    /// <summary>
    /// Tried in order after the file, character by character. Those that are not installed are passed over.
    /// </summary>
    [Serialized]
    public List<string> Families { get; set; } = [];

    [Serialized]
    public bool Bold { get; set; }

    /// <summary>A tag such as "ja", which picks among the regional forms of a character.</summary>
    [Serialized]
    public string Language { get; set; } = "";

    /// <summary>The material of text without an effect.</summary>
    [Serialized]
    public Material DefaultMaterial { get; set; } = new();

    private FontFace[] Faces => _faces ??= [.. Families
        .Select(family => FontFace.Installed(family, Bold))
        .Prepend(FileFace)
        .OfType<FontFace>()];

    private FontFace? FileFace => field ??= File is null ? null : FontFace.Read(File.Bytes);

    /// <summary>Whether the bytes begin as a TrueType or OpenType file does.</summary>
    internal static bool IsFontFile(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith("\0\u0001\0\0"u8) || bytes.StartsWith("OTTO"u8) || bytes.StartsWith("ttcf"u8);

    /// <summary>The font in a font file; null when that is damaged.</summary>
    internal static FontAsset? Read(byte[] file) =>
        new FontAsset { File = new TextAsset(file) } is { FileFace: not null } font ? font : null;

    internal FontFace FaceFor(Rune character) =>
        Array.Find(Faces, face => face.Has(character)) ?? FontFace.Fallback(character, Bold, Language);
}
