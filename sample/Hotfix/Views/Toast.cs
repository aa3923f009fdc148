using System.Collections;
using Engine.UI;

namespace Hotfix.Kelmora;

/// <summary>A short notice over everything else. A new one replaces the one that is showing.</summary>
internal sealed class Toast : View
{
    private const float StaySeconds = 2;
    private const float FadeSeconds = 0.3f;

    public static void Show(string textKey)
    {
        Scenes.FindComponent<Toast>()?.SceneObject.DestroyNow();
        Open<Toast>(Templates.Toast).SetText("Label", textKey);
    }

    protected override void Start() => StartRoutine(StayThenFade());

    private IEnumerator StayThenFade()
    {
        yield return new WaitForSeconds(StaySeconds);
        GetComponent<UIGroup>()!.TweenFade(0, FadeSeconds).OnComplete(Close);
    }
}
