using System.Collections;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Qorm.Res;

namespace Kelmora;

/// <summary>Gives a signed-distance-field text the current language's font and one of its effect materials.</summary>
internal sealed class FontEffect(SdfText text, string materialName)
{
    private const string FontMaterialAddress = LanguageManager.FontAddress + " {1}";

    private Material? _mat;

    // A fallback may be a material that somebody else loaded, whose hold on it is not ours to give up.
    private Material? _loaded;

    public void SetFont() => text.Font = LanguageManager.Instance.GetCurrentSdfFontAsset();

    /// <param name="fallback">Gives the material to use when the language has none of that name.</param>
    public IEnumerator LoadFontEffect(Func<SdfText, Material?> fallback)
    {
        SetFont();
        if (_mat is not null || materialName.Length == 0)
        {
            yield break;
        }

        var code = LanguageManager.Instance.GetCurrentLanguageIdentify();
        var address = string.Format(FontMaterialAddress, code, materialName);
        yield return AssetManager.Instance.LoadAsyncByEnumerator<Material>(address, material => _loaded = material);
        text.FontMaterial = _mat = _loaded ?? fallback(text);
    }

    public void RemoveEffect()
    {
        SetFont();
        text.FontMaterial = text.Font?.DefaultMaterial;
    }

    public void Release()
    {
        if (_loaded is not null)
        {
            AssetCatalog.Release(_loaded);
        }

        _mat = _loaded = null;
    }
}
