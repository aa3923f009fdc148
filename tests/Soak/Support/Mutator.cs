/*
 * Makes broken variants of byte samples by random edits. Damage picks a sample and one way of
 * editing for all its rounds: DamageJson cuts the text into tokens and removes, doubles or swaps
 * whole members and values, while DamageBytes edits at an offset whatever the content. DamageJson
 * falls back on DamageBytes where it finds no value. Both build new arrays, so the samples stay
 * intact.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Tests;

/// <summary>
/// Damages a sample as a disk, a transfer or a careless hand would. Most damage to JSON leaves it JSON, or it would
/// never get past the syntax to the code that gives it a meaning.
/// </summary>
internal sealed partial class Mutator(int seed)
{
    private static readonly string[] OddNumbers =
    [
        "0", "-1", "0.5", "-0.0", "1e-40", "255", "65536", "2147483647", "-2147483648", "2147483648",
        "9223372036854775807", "-9223372036854775808", "1e19", "3e38", "-3e38", "1e308", "1e999",
    ];

    /// <summary>
    /// Each entry is JSON by itself, so putting it in place of a value keeps the document well
    /// formed; the last two nest arrays 60 and 5000 deep.
    /// </summary>
    private static readonly string[] OddValues =
    [
        "null", "true", "7", "[]", "{}", "[null]", "[[]]", "[{}]", """{"":null}""", "\"\"", "\" \"", "\"NaN\"",
        "\"../../x\"", "\"/\"", "\"{0}{\"", "\"\\u0000\"", "\"\\ud800\"", "\"İı\\n😀\"", "\"00010101\"",
        "\"0001-01-01T00:00:00\"", "\"9999-12-31T23:59:59Z\"", $"\"{new string('x', 5000)}\"",
        new string('[', 60) + new string(']', 60), new string('[', 5000) + new string(']', 5000),
    ];

    private static readonly int[] OddWords = [0, 1, -1, 0x7F, 0xFFFF, 0x10000, int.MaxValue, int.MinValue];

    /// <summary>
    /// Every choice draws from this one generator, so adding or reordering a draw changes what a
    /// given seed produces.
    /// </summary>
    private readonly Random _random = new(seed);

    /// <summary>
    /// A string with a colon after it matches as one token, colon and spaces included, which marks
    /// it as a key; commas fall between tokens.
    /// </summary>
    [GeneratedRegex("""("(\\.|[^"\\])*"|-?\d[\d.e]*|true|false|null)(?<colon>\s*:\s*)?|[\[\]{}]""")]
    private static partial Regex Token { get; }

    /// <summary>One of the samples, damaged once or a few times, and never as it was.</summary>
    public byte[] Damage(IReadOnlyList<byte[]> samples)
    {
        var sample = Pick(samples);
        var keepsSyntax = sample is [(byte)'{' or (byte)'[' or (byte)'/', ..] && _random.Next(4) > 0;
        var damaged = sample;
        // An edit can change nothing, as when a value is swapped for itself, so this repeats until
        // the bytes differ, then goes on one time in three.
        while (damaged.AsSpan().SequenceEqual(sample) || _random.Next(3) == 0)
        {
            damaged = keepsSyntax ? DamageJson(damaged) : DamageBytes(damaged);
        }

        return damaged;
    }

    /// <summary>Where the value ends that begins with this token.</summary>
    private static int EndOfValue(MatchCollection tokens, int first)
    {
        var depth = 0;
        foreach (var token in tokens.Skip(first))
        {
            depth += token.Value switch { "[" or "{" => 1, "]" or "}" => -1, _ => 0 };
            // A key leaves the depth at 0 but doesn't end the value: for "a":[1,2] the scan passes
            // the key, rises to 1 at [ and stops after ].
            if (depth <= 0 && !IsKey(token))
            {
                return token.Index + token.Length;
            }
        }

        return tokens[^1].Index + tokens[^1].Length;
    }

    private static bool IsKey(Match token) => token.Groups["colon"].Success;

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private byte[] DamageJson(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var tokens = Token.Matches(text);
        var starts = Enumerable.Range(0, tokens.Count).Where(index => tokens[index].Value is not ("]" or "}")).ToList();
        if (starts.Count == 0)
        {
            return DamageBytes(bytes);
        }

        var (chosen, other) = (Pick(starts), Pick(starts));
        var (token, end) = (tokens[chosen], EndOfValue(tokens, chosen));
        var (before, value, after) = (text[..token.Index], text[token.Index..end], text[end..]);
        // Of five draws on a key, three remove the member and one comma beside it, so
        // {"a":1,"b":2} without b becomes {"a":1}; one doubles the member and one replaces its
        // name.
        return Encoding.UTF8.GetBytes((IsKey(token), _random.Next(5)) switch
        {
            (true, < 3) when after.StartsWith(',') => before + after[1..],
            (true, < 3) => before.TrimEnd().TrimEnd(',') + after,
            (true, 3) => $"{before}{value},{value}{after}",
            (true, _) => $"{before}{Pick(OddValues)}:{value[token.Length..]}{after}",
            (false, < 3) when char.IsAsciiDigit(value[^1]) => before + Pick(OddNumbers) + after,
            (false, 0 or 3) => before + text[tokens[other].Index..EndOfValue(tokens, other)][KeyLength(other)..] + after,
            _ => before + Pick(OddValues) + after,
        });

        int KeyLength(int index) => IsKey(tokens[index]) ? tokens[index].Length : 0;
    }

    private byte[] DamageBytes(byte[] bytes)
    {
        // A header says the most, so it takes a third of the blows.
        var start = _random.Next(_random.Next(3) == 0 ? Math.Min(bytes.Length, 64) : bytes.Length);
        var noise = new byte[1 + _random.Next(32)];
        _random.NextBytes(noise);
        var (before, rest) = (bytes[..start], bytes[start..]);
        return _random.Next(10) switch
        {
            0 => before,
            1 => [.. before, .. rest.Skip(noise.Length)],
            2 => [.. before, .. noise, .. rest],
            3 => [.. before, .. rest.Take(noise.Length), .. rest],
            4 => Overwrite(noise),
            5 => Overwrite(new byte[noise.Length]),
            6 => Overwrite(BitConverter.GetBytes(Pick(OddWords))),
            7 => Overwrite([noise[0]]),
            _ => Overwrite([(byte)(rest.FirstOrDefault() ^ (1 << _random.Next(8)))]),
        };

        // Keeps the length unless the patch runs past the end: 4 bytes laid over a remaining 2
        // make the result 2 longer.
        byte[] Overwrite(byte[] patch) => [.. before, .. patch, .. rest.Skip(patch.Length)];
    }
}
