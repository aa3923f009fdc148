/*
 * Looks a country code up in a fixed list; the match is case-sensitive, so "us" fails, as does
 * null.
 */
namespace Qorm;

public static class RegionUtils
{
    private static readonly string[] RichCountryArr =
        ["JP", "US", "AU", "CH", "CA", "CN", "NO", "DE", "GB", "DK", "KR", "AT", "NZ", "SG", "FR", "SE"];

    /// <summary>Takes an upper-case two-letter country code.</summary>
    public static bool IsRichCountry(string? cf) => RichCountryArr.Contains(cf);
}
