namespace Kelmora;

/// <summary>Shows the text of the key that its scene or template gives it.</summary>
public abstract class LocalizationStaticBase : LocalizationBase
{
    protected string GetLocalizationContent() => LanguageManager.Instance.GetText(contentKey);

    private protected sealed override string CurrentContent() => GetLocalizationContent();
}
