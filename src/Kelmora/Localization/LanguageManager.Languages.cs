/*
 * Gives each supported language the short code used in its asset addresses. The table also decides
 * whether a language is supported: ChangeLanguage ignores a type without an entry, and the first
 * start takes English when the device's language has none. Loading then puts the code into the
 * text and font addresses.
 */
namespace Kelmora;

public sealed partial class LanguageManager
{
    /// <summary>
    /// Reached when a number read back from Preferences has no entry, since InitLocalLanguage casts
    /// it unchecked: a stored 7 stays the current language, yet loads the assets of En.
    /// </summary>
    private const string FallbackCode = "En";

    /// <summary>
    /// A new language needs an entry here besides its enum member, or it can't be chosen.
    /// </summary>
    private readonly Dictionary<ELanguageType, string> _languageFlagDic = new()
    {
        [ELanguageType.EChineseSimplified] = "Zh",
        [ELanguageType.EChineseTraditional] = "Zht",
        [ELanguageType.EEnglish] = "En",
        [ELanguageType.EGerman] = "De",
        [ELanguageType.ESpanish] = "Es",
        [ELanguageType.EFrench] = "Fr",
        [ELanguageType.EIndonesian] = "Id",
        [ELanguageType.EItalian] = "It",
        [ELanguageType.EJapanese] = "Jp",
        [ELanguageType.EKorean] = "Kr",
        [ELanguageType.EPortuguese] = "Pt",
        [ELanguageType.ERussian] = "Ru",
        [ELanguageType.EThailand] = "Th",
        [ELanguageType.ETurkish] = "Tr",
        [ELanguageType.EPoland] = "Pl",
        [ELanguageType.EVietnam] = "Vi",
        [ELanguageType.ENetherlands] = "Nl",
        [ELanguageType.EGreek] = "El",
        [ELanguageType.ERomanian] = "Ro",
        [ELanguageType.EHungarian] = "Hu",
        [ELanguageType.EBengali] = "Bn",
        [ELanguageType.EUkrainian] = "Uk",
        [ELanguageType.EUrdu] = "Ur",
        [ELanguageType.ESinhala] = "Si",
        [ELanguageType.ETelugu] = "Te",
        [ELanguageType.ETamil] = "Ta",
        [ELanguageType.EGujarati] = "Gu",
    };

    /// <summary>
    /// Below 100, the number of the same system language. No device reports the others; a player picks them.
    /// </summary>
    [ScriptApi]
    public enum ELanguageType
    {
        /// <summary>
        /// ChangeLanguage and InitLocalLanguage store these numbers in Preferences, so renumbering
        /// a member would turn a player's saved choice into another language.
        /// </summary>
        EChineseSimplified = 40,
        EChineseTraditional = 41,
        EEnglish = 10,
        EGerman = 15,
        ESpanish = 34,
        EFrench = 14,
        EIndonesian = 20,
        EItalian = 21,
        EJapanese = 22,
        EKorean = 23,
        EPortuguese = 28,
        ERussian = 30,
        EThailand = 36,
        ETurkish = 37,
        EPoland = 27,
        EVietnam = 39,
        ENetherlands = 9,
        EGreek = 16,
        ERomanian = 29,
        EHungarian = 18,
        EBengali = 100,
        EUkrainian = 38,
        EUrdu = 101,
        ESinhala = 102,
        ETelugu = 103,
        ETamil = 104,
        EGujarati = 105,
    }

    /// <summary>The code that names the current language's assets; that of English when it has none.</summary>
    public string GetCurrentLanguageIdentify() => _languageFlagDic.GetValueOrDefault(_curLocalLanguage, FallbackCode);
}
