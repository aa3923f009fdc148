namespace Hotfix.Kelmora;

/// <summary>The button that opens the language list over a blurred picture of the menu.</summary>
internal static class LanguageSwitch
{
    public static void Attach(Menu menu) =>
        menu.OnClick("Language", () => View.Open<LanguagePopup>(Templates.LanguagePopup).ShowOver(menu).Forget());
}
