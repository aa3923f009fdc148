using System.Globalization;
using System.Text.RegularExpressions;

namespace Kelmora;

public static partial class EmailAddressUtils
{
    [GeneratedRegex("(@)(.+)$", RegexOptions.None, matchTimeoutMilliseconds: 200)]
    private static partial Regex Domain { get; }

    // It ends in \z, because $ would also match before a last line break.
    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+\z", RegexOptions.IgnoreCase, matchTimeoutMilliseconds: 250)]
    private static partial Regex Address { get; }

    /// <summary>Judges the form of an address only, with its domain in ASCII form.</summary>
    [ScriptApi]
    public static bool IsValidEmail(string? email)
    {
        try
        {
            return !string.IsNullOrWhiteSpace(email) && Address.IsMatch(WithAsciiDomain(email));
        }
        catch (Exception error) when (error is RegexMatchTimeoutException or ArgumentException)
        {
            return false;
        }
    }

    private static string WithAsciiDomain(string email) =>
        Domain.Replace(email, match => "@" + new IdnMapping().GetAscii(match.Groups[2].Value));
}
