using System.Text;

namespace Engine.Drawing;

/// <summary>
/// Which way each character runs, as levels: even runs left to right, odd right to left. This is the part of the
/// bidirectional algorithm that plain labels need: words, numbers and what stands between them.
/// </summary>
internal static class TextDirection
{
    private enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    public static int[] Levels(Rune[] characters)
    {
        var kinds = Array.ConvertAll(characters, Classify);
        var paragraph = kinds.FirstOrDefault(kind => kind is Kind.Left or Kind.Right, Kind.Left);
        var lastStrong = paragraph;
        for (var i = 0; i < kinds.Length; i++)
        {
            var isInNumber = i > 0 && Rune.IsDigit(characters[i - 1])
                && (characters[i].Value == '%'
                    || (characters[i].Value is '.' or ',' or ':' && kinds.ElementAtOrDefault(i + 1) == Kind.Number));
            lastStrong = kinds[i] is Kind.Left or Kind.Right ? kinds[i] : lastStrong;
            if (isInNumber || kinds[i] == Kind.Number)
            {
                kinds[i] = lastStrong == Kind.Left ? Kind.Left : Kind.Number;
            }
        }

        return [.. kinds.Select((kind, i) => (kind == Kind.Neutral ? Between(i) : kind) switch
        {
            Kind.Right => 1,
            Kind.Left when paragraph == Kind.Left => 0,
            _ => 2,
        })];

        Kind Between(int i)
        {
            var before = Side(kinds.Take(i).LastOrDefault(kind => kind != Kind.Neutral));
            return before == Side(kinds.Skip(i).FirstOrDefault(kind => kind != Kind.Neutral)) ? before : paragraph;
        }

        Kind Side(Kind kind) => kind switch
        {
            Kind.Neutral => paragraph,
            Kind.Number => Kind.Right,
            _ => kind,
        };
    }

    /// <summary>Turns the runs of one line from reading order into left-to-right order.</summary>
    public static void Reorder<T>(List<T> runs, Func<T, int> levelOf)
    {
        for (var level = 2; level >= 1; level--)
        {
            for (var start = 0; start < runs.Count; start++)
            {
                var count = runs.Skip(start).TakeWhile(run => levelOf(run) >= level).Count();
                runs.Reverse(start, count);
                start += count;
            }
        }
    }

    private static Kind Classify(Rune character) => character.Value switch
    {
        _ when Rune.IsDigit(character) => Kind.Number,
        (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC) => Kind.Right,
        _ => Rune.IsLetter(character) ? Kind.Left : Kind.Neutral,
    };
}
