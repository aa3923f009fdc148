using Engine.Content;
using Engine.Drawing;
using Platform;
using Qorm.Res;
using Qorm.Singleton;

namespace Kelmora;

/// <summary>The player's language, with its table of texts and its font.</summary>
public sealed partial class LanguageManager : Singleton<LanguageManager>
{
    public const string LanguageResAddress = "Language/Text/{0}";
    public const string FontAddress = "Language/{0}/LocaleFont_{0} SDF";
    public const string CurrentLocalLanguageKey = "CurrentLocalLanguageKey";

    private readonly Dictionary<ELanguageType, FontAsset?> _languageFontDic = [];
    private Dictionary<string, string> _languageContainer = [];
    private ELanguageType _curLocalLanguage;

    private LanguageManager() { }

    /// <summary>Raised once a change of language has been applied; not by the first load.</summary>
    public event Action? OnLocalLanguageChange;

    /// <summary>Whether the first load has completed.</summary>
    public bool IsInit { get; private set; }

    [ScriptApi]
    public ELanguageType CurLanguageType => _curLocalLanguage;

    public override void Init() => InitLocalLanguage();

    /// <summary>The first load of the current language. It fails when the table is missing or damaged.</summary>
    public Task LoadLocalLanguage() => LoadLocalLanguageRes();

    /// <summary>
    /// Loads a language and makes it the player's. A failure is logged, and leaves the language as it was.
    /// </summary>
    [ScriptApi]
    public async Task ChangeLanguage(ELanguageType type)
    {
        if (type == _curLocalLanguage || !_languageFlagDic.TryGetValue(type, out var code))
        {
            return;
        }

        try
        {
            if (!_languageFontDic.ContainsKey(type))
            {
                _languageFontDic[type] = await LoadFont(code);
            }

            _languageContainer = await LoadTable(code);
            Preferences.SetInt(CurrentLocalLanguageKey, (int)type);
            _curLocalLanguage = type;
            OnLocalLanguageChange?.Invoke();
        }
        catch (Exception error)
        {
            DebugUtil.LogError(code);
            DebugUtil.LogError(error.Message);
        }
    }

    /// <summary>Never empty: a key without a text gives "key not find " and the key.</summary>
    [ScriptApi]
    public string GetText(string? key)
    {
        if (key is not null && _languageContainer.GetValueOrDefault(key) is { Length: > 0 } text)
        {
            return text;
        }

        DebugUtil.LogWarning($"not exist field by key {key} in language {_curLocalLanguage}");
        return "key not find " + key;
    }

    /// <summary>Null when the language's font could not be loaded.</summary>
    /// <exception cref="KeyNotFoundException">The first load has not got as far as the font.</exception>
    [ScriptApi]
    public FontAsset? GetCurrentSdfFontAsset() => _languageFontDic[_curLocalLanguage];

    private static Task<FontAsset?> LoadFont(string code) =>
        AssetManager.Instance.LoadAsync<FontAsset>(string.Format(FontAddress, code));

    private static async Task<Dictionary<string, string>> LoadTable(string code)
    {
        var address = string.Format(LanguageResAddress, code);
        var asset = await AssetManager.Instance.LoadAsync<TextAsset>(address)
            ?? throw new InvalidOperationException($"The text table \"{address}\" can't be loaded.");
        try
        {
            var rows = RecordJson.Read<List<LocalLanguageItem>>(asset.Text);
            var table = new Dictionary<string, string>(rows.Count);
            rows.ForEach(row => table[row.key] = row.value);
            return table;
        }
        finally
        {
            AssetCatalog.Release(asset);
        }
    }

    private void InitLocalLanguage()
    {
        if (Preferences.HasKey(CurrentLocalLanguageKey))
        {
            _curLocalLanguage = (ELanguageType)Preferences.GetInt(CurrentLocalLanguageKey);
            return;
        }

        var system = (ELanguageType)App.Service<IDevice>().Language;
        _curLocalLanguage = _languageFlagDic.ContainsKey(system) ? system : ELanguageType.EEnglish;
        Preferences.SetInt(CurrentLocalLanguageKey, (int)_curLocalLanguage);
    }

    private async Task LoadLocalLanguageRes()
    {
        var (language, code) = (_curLocalLanguage, GetCurrentLanguageIdentify());
        _languageFontDic[language] = await LoadFont(code);
        _languageContainer = await LoadTable(code);
        IsInit = true;
    }
}
