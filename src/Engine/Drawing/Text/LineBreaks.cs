using System.Text;

namespace Engine.Drawing;

internal static class LineBreaks
{
    private const int NoBreakSpace = 0xA0;
    private const int NarrowNoBreakSpace = 0x202F;
    private const int ZeroWidthSpace = 0x200B;
    private const string NeverFirst = "、。，．！？：；）」』】》〉ーぁぃぅぇぉっゃゅょァィゥェォッャュョ々…・～!?,.:;)%";
    private const string NeverLast = "（「『【《〈(";
    private const string ThaiLeadingVowels = "เแโใไ";
    private const string ThaiEndings = "ะาๅๆฯ";

    // The viramas and the joiner, which tie the next consonant to the one before.
    private const string Ties = "\u094D\u09CD\u0ACD\u0C4D\u200D";

    /// <summary>
    /// Whether a line may end between the two. Thai should mark its word ends with zero-width spaces.
    /// </summary>
    public static bool Allow(Rune before, Rune after)
    {
        if (Rune.IsWhiteSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
        {
            return false;
        }

        return (Rune.IsWhiteSpace(before) && before.Value is not (NoBreakSpace or NarrowNoBreakSpace))
            || before.Value is '-' or ZeroWidthSpace
            || IsWrittenWithoutSpaces(before)
            || IsWrittenWithoutSpaces(after);
    }

    /// <summary>
    /// Whether a word that is too long for any line may be cut between the two, leaving its syllables readable.
    /// </summary>
    public static bool AllowCut(char before, char after) =>
        !Ties.Contains(before) && !ThaiLeadingVowels.Contains(before)
            && !ThaiEndings.Contains(after) && !NeverFirst.Contains(after);

    private static bool IsIn(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);

    private static bool IsWrittenWithoutSpaces(Rune character) =>
        character.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFF9F) or (>= 0x20000 and <= 0x3FFFF);
}
