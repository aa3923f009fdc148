using Engine.UI;

namespace Kelmora;

/// <summary>
/// A text set at run time on a signed-distance-field text element, in the language's font. A
/// <see cref="DynamicSdfTextProvider"/> beside it names its effect.
/// </summary>
public sealed class LocalizationDynamicSdfText : LocalizationDynamicBase
{
    private FontEffect Effect =>
        field ??= new FontEffect((SdfText)Element, DynamicSdfTextProvider.GetMaterialName(SceneObject));

    /// <summary>The object's component, which is added if it has none.</summary>
    [ScriptApi]
    public static LocalizationDynamicSdfText Get(SceneObject target) => GetOrAdd<LocalizationDynamicSdfText>(target);

    /// <summary>Shows <paramref name="content"/> as it stands.</summary>
    [ScriptApi]
    public void SetTextDirect(string? content) => SetContent(content);

    /// <summary>Gives the element the current language's font, and changes nothing else.</summary>
    [ScriptApi]
    public void SetFontAsset() => Effect.SetFont();

    protected override void Release() => Effect.Release();

    protected override void EnterGrayState(bool isGrayFromOutside)
    {
        StopAllRoutines();
        Effect.RemoveEffect();
        base.EnterGrayState(isGrayFromOutside);
        StartIfActive(LoadTextContent());
    }

    private protected override void Show()
    {
        StartIfActive(Effect.LoadFontEffect(fallback: text => text.Font?.DefaultMaterial));
        base.Show();
    }
}
