using Engine.UI;

namespace Kelmora;

/// <summary>The text of a fixed key on a signed-distance-field text element, in the language's font.</summary>
public sealed class LocalizationStaticSdfText : LocalizationStaticBase
{
    [Serialized]
    private string materialName = "";

    private FontEffect Effect => field ??= new FontEffect((SdfText)Element, materialName);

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
        StartIfActive(Effect.LoadFontEffect(fallback: text => text.FontMaterial));
        base.Show();
    }
}
