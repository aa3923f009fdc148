using System.Globalization;

namespace Kelmora;

/// <summary>Shows the text that its owner sets. After a change of language the owner has to set it again.</summary>
public abstract class LocalizationDynamicBase : LocalizationBase
{
    private string _content = "";

    /// <summary>Shows the key's text, with its "{0}", "{1}" and so on replaced by <paramref name="pars"/>.</summary>
    /// <exception cref="FormatException">The text needs more arguments; what was shown stays.</exception>
    [ScriptApi]
    public void SetText(string key, params object?[]? pars)
    {
        contentKey = key;
        SetContent(GetLocalizationContent(pars));
    }

    protected string GetLocalizationContent(object?[]? values) =>
        string.Format(CultureInfo.InvariantCulture, LanguageManager.Instance.GetText(contentKey), values ?? []);

    protected sealed override void LocalizationUpdate()
    {
        if (_content.Length > 0)
        {
            base.LocalizationUpdate();
        }
    }

    private protected static T GetOrAdd<T>(SceneObject target)
        where T : LocalizationDynamicBase
    {
        var component = target.GetOrAddComponent<T>();
        component.Init();
        return component;
    }

    private protected sealed override string CurrentContent() => _content;

    private protected void SetContent(string? content)
    {
        _content = content ?? "";
        StopAllRoutines();
        Show();
    }
}
