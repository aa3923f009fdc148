/*
 * Lets the player pick a language over a blurred still of the view behind. Awake builds a row for
 * each table entry and scrolls to the current language; ShowOver then stores the view behind,
 * takes its picture and switches its camera off. The rows and the Close button all end in CloseIn,
 * which changes the language, translates the view behind, switches its camera on again and closes
 * the popup.
 */
using Engine.Drawing;
using Engine.UI;
using Qorm.UI;
using static Kelmora.LanguageManager.ELanguageType;
using Language = Kelmora.LanguageManager.ELanguageType;

namespace Hotfix.Kelmora;

/// <summary>Every language under its own name, in a list that scrolls.</summary>
internal sealed class LanguagePopup : View
{
    private static readonly (Language Language, string Name)[] Languages =
    [
        (EEnglish, "English"), (EGerman, "Deutsch"), (ESpanish, "Español"), (EFrench, "Français"),
        (EIndonesian, "Bahasa Indonesia"), (EItalian, "Italiano"), (EHungarian, "Magyar"), (ENetherlands, "Nederlands"),
        (EPoland, "Polski"), (EPortuguese, "Português"), (ERomanian, "Română"), (EVietnam, "Tiếng Việt"),
        (ETurkish, "Türkçe"), (EGreek, "Ελληνικά"), (ERussian, "Русский"), (EUkrainian, "Українська"),
        (EUrdu, "اردو"), (EBengali, "বাংলা"), (EGujarati, "ગુજરાતી"), (ETamil, "தமிழ்"), (ETelugu, "తెలుగు"),
        (ESinhala, "සිංහල"), (EThailand, "ไทย"), (EKorean, "한국어"), (EJapanese, "日本語"),
        (EChineseSimplified, "简体中文"), (EChineseTraditional, "繁體中文"),
    ];

    private View _behind = null!;

    private Camera CameraBehind => _behind["Camera"].GetComponent<Camera>()!;

    private bool TakesInput
    {
        set => this["Panel"].GetComponent<UIGroup>()!.TakesInput = value;
    }

    public async Task ShowOver(View behind)
    {
        // Set before Blur, which reaches the camera through this field.
        _behind = behind;
        Blur();
        await AnimatorFiller.Get(SceneObject)!.PlayBeginAni();

        // Hidden behind its own picture, the menu need not be drawn.
        CameraBehind.Enabled = false;
        TakesInput = true;
    }

    protected override void Awake()
    {
        // Closing without a choice passes the current language through CloseIn, so that the camera
        // behind comes back on.
        OnClick("Close", () => CloseIn(LanguageManager.Instance.CurLanguageType).Forget());
        Array.ForEach(Languages, entry => AddRow(entry.Language, entry.Name));

        var list = this["List"].GetComponent<ScrollView>()!;
        var current = Array.FindIndex(Languages, entry => entry.Language == LanguageManager.Instance.CurLanguageType);
        LayoutGroup.RebuildNow(list.Content!);
        // Position 1 is the top and 0 the bottom: of 27 entries, index 0 gives 1, index 13 gives
        // 0.5 and index 26 gives 0. A language missing from the table has index -1, which Max
        // turns into the top.
        ScrollRectUtils.SetNormalizedPox(list, 0, 1 - (Math.Max(current, 0) / (Languages.Length - 1f)));
    }

    private void AddRow(Language language, string name)
    {
        var row = this["Row"].Instantiate(this["Row"].Transform.Parent);
        row.Name = language.ToString();
        row.SetActive(true);
        row.GetComponentInChildren<SdfText>()!.Content = name;
        row.Transform.Find("Check")!.SetActive(language == LanguageManager.Instance.CurLanguageType);

        // A button, since an EventListener would keep the drags that the list needs.
        row.GetComponent<Button>()!.Clicked += () => CloseIn(language).Forget();
    }

    private void Blur()
    {
        // Drawing through a texture costs time, so the camera does it for this one picture only.
        var blitter = CameraBehind.GetComponent<UICameraBlitter>()!;
        blitter.Enabled = true;
        CameraBehind.Render();
        blitter.Enabled = false;
        GetComponent<UIBlur>()!.Execute(blitter._cacheRT!);
    }

    private async Task CloseIn(Language language)
    {
        // Off before the first await, so that a second tap cannot start another close meanwhile.
        TakesInput = false;
        await LanguageManager.Instance.ChangeLanguage(language);
        _behind.TranslateAgain();
        // On before the closing animation, which would otherwise uncover a view that is not drawn.
        CameraBehind.Enabled = true;
        await AnimatorFiller.Get(SceneObject)!.PlayEndAni();
        Close();
    }
}
