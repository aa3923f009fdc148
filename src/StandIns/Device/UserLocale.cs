/*
 * Finds the user's locale and maps it to a system language. Current asks the environment before
 * the runtime's culture, so its result may look like "de_DE.UTF-8" or like "de-DE". LanguageOf
 * takes both, since it lowers the case and splits at hyphens, underscores, dots and at signs. The
 * first part decides, except for Chinese, where the second must name a script or region:
 * "zh-Hant-HK" is traditional, but "zh" alone is Other.
 */
using System.Globalization;

namespace StandIns;

/// <summary>The locale of the user at the desktop, and the system language that a phone would report for it.</summary>
internal static class UserLocale
{
    /// <summary>
    /// The order is the precedence: LC_ALL beats LC_MESSAGES, which beats LANG.
    /// </summary>
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// A variable that is set but empty is passed over like a missing one.
    /// </summary>
    public static string Current =>
        Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value))
        ?? CultureInfo.CurrentUICulture.Name;

    /// <param name="locale">As "pt-BR", "zh-Hant-HK" or "de_DE.UTF-8".</param>
    public static SystemLanguage LanguageOf(string locale) => locale.ToLowerInvariant().Split('-', '_', '.', '@') switch
    {
        ["nl", ..] => SystemLanguage.Dutch,
        ["en", ..] => SystemLanguage.English,
        ["fr", ..] => SystemLanguage.French,
        ["de", ..] => SystemLanguage.German,
        ["el", ..] => SystemLanguage.Greek,
        ["hu", ..] => SystemLanguage.Hungarian,
        ["id", ..] => SystemLanguage.Indonesian,
        ["it", ..] => SystemLanguage.Italian,
        ["ja", ..] => SystemLanguage.Japanese,
        ["ko", ..] => SystemLanguage.Korean,
        ["pl", ..] => SystemLanguage.Polish,
        ["pt", ..] => SystemLanguage.Portuguese,
        ["ro", ..] => SystemLanguage.Romanian,
        ["ru", ..] => SystemLanguage.Russian,
        ["es", ..] => SystemLanguage.Spanish,
        ["th", ..] => SystemLanguage.Thai,
        ["tr", ..] => SystemLanguage.Turkish,
        ["uk", ..] => SystemLanguage.Ukrainian,
        ["vi", ..] => SystemLanguage.Vietnamese,
        ["zh", "hans" or "cn" or "sg", ..] => SystemLanguage.ChineseSimplified,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
        _ => SystemLanguage.Other,
    };
}
