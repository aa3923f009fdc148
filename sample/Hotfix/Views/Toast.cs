using System.Collections;
using Engine.UI;

namespace Hotfix.Kelmora;

/// <summary>A short notice over everything else. A new one replaces the one that is showing.</summary>
internal sealed class Toast : View
{
    private const float StaySeconds = 2;
    private const float FadeSeconds = 0.3f;

    public static void Show(string textKey) => Replace().SetText("Label", textKey);

    /// <summary>Shows a text as it stands, in whatever language.</summary>
    public static void ShowText(string text) => Replace()["Label"].GetComponent<SdfText>()!.Content = text;

    protected override void Start() => StartRoutine(StayThenFade());

    private static Toast Replace()
    {
        Scenes.FindComponent<Toast>()?.SceneObject.DestroyNow();
        return Open<Toast>(Templates.Toast);
    }

    private IEnumerator StayThenFade()
    {
        yield return new WaitForSeconds(StaySeconds);
        GetComponent<UIGroup>()!.TweenFade(0, FadeSeconds).OnComplete(Close);
    }
}
