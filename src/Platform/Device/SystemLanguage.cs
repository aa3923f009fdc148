namespace Platform;

/// <summary>
/// The language that the phone is set to, by the platform's numbers. Only those that the game speaks are told apart.
/// </summary>
public enum SystemLanguage
{
    Other = 0,
    Dutch = 9,
    English = 10,
    French = 14,
    German = 15,
    Greek = 16,
    Hungarian = 18,
    Indonesian = 20,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Polish = 27,
    Portuguese = 28,
    Romanian = 29,
    Russian = 30,
    Spanish = 34,
    Thai = 36,
    Turkish = 37,
    Ukrainian = 38,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}
