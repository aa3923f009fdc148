/*
 * Adds a bathtub to the common level: two images that a reset makes transparent and a win fades
 * in. The reset also runs when the level begins, so the images start hidden.
 */
using Engine.UI;
using Qorm;

namespace MiniGame.PullPin.Levels;

/// <summary>The chef waits for his bath.</summary>
[ScriptApi]
public sealed class Level1 : PullPinLevel
{
    private const float RevealSeconds = 0.5f;

    [Serialized]
    private Image BathtubF2_tr = null!;

    [Serialized]
    private Image BathtubB2_tr = null!;

    protected override string LoseAnimation => "lose";

    private Image[] Bathtub => [BathtubF2_tr, BathtubB2_tr];

    protected override void AnnounceSuccess()
    {
        foreach (var image in Bathtub)
        {
            // The fade runs alongside the chef's win animation, which the base class starts right
            // after this method returns.
            SingleTween.Get(image.SceneObject).ShowAni(image.TweenFade(1, RevealSeconds));
        }

        preFinishLogic?.Invoke();
        PlaySound(HappySoundPath);
    }

    protected override void ResetSceneState(bool isInitFluidData)
    {
        base.ResetSceneState(isInitFluidData);

        // Or a retry after a win would start with the reward already showing.
        foreach (var image in Bathtub)
        {
            // Cleared before the alpha is set, as a running fade would raise it again.
            SingleTween.Get(image.SceneObject).ClearAni();
            image.Alpha = 0;
        }
    }
}
