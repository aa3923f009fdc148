using System.Numerics;
using Engine.Tweens;
using Qorm.Res;

namespace Hotfix.Kelmora;

/// <summary>
/// A script component on a copy of a template. Such a component is made without running its constructor, so it sets
/// its fields in <c>Awake</c>, never in their declarations.
/// </summary>
internal abstract class View : Behaviour
{
    private const float PopSeconds = 0.3f;

    /// <summary>The object that the template's reference collector knows by that key.</summary>
    public SceneObject this[string key] => GetComponent<ReferenceCollector>()!.Get<SceneObject>(key)!;

    private Dictionary<string, (string TextKey, object[] Arguments)> Texts => field ??= [];

    public static T Open<T>(string template)
        where T : View
    {
        var root = Templates.Instantiate(template);

        // What is made behind the loading screen would otherwise end with the start-up scene.
        root.KeepAcrossScenes();
        return root.AddComponent<T>();
    }

    public void Close() => SceneObject.Destroy();

    public void OnClick(string key, Action action) => EventListener.Get(this[key]).RegisterClick(_ => action());

    /// <summary>Shows a text in the player's language.</summary>
    public void SetText(string key, string textKey, params object[] arguments)
    {
        Texts[key] = (textKey, arguments);
        LocalizationDynamicSdfText.Get(this[key]).SetText(textKey, arguments);
    }

    /// <summary>A template's own texts follow a change of language by themselves; those set from code do not.</summary>
    public void TranslateAgain()
    {
        foreach (var (key, text) in Texts.ToArray())
        {
            SetText(key, text.TextKey, text.Arguments);
        }
    }

    protected void PopIn(string key)
    {
        var popping = this[key].Transform;
        popping.LocalScale = new Vector3(0.5f);
        popping.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }
}
