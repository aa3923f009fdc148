using System.Globalization;

namespace Orvix.Utils;

/// <summary>Local calendar days in the form in which the SDK stores them, "yyyyMMdd".</summary>
internal static class LocalDate
{
    private const string Format = "yyyyMMdd";

    public static string Today => WallClock.Now.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The whole days since that date began, cut toward zero; null for a text that is no date.</summary>
    public static int? DaysSince(string? date) =>
        DateTime.TryParseExact(date, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var midnight)
            ? (WallClock.Now - midnight).Days
            : null;
}
