using Engine.Debugging;
using Kelmora;

/// <summary>A debug button that replays the opening of the game logic's success view.</summary>
public sealed class AnimationTest : Behaviour
{
    private const string SuccessView = "Hotfix.Kelmora.GameSuccessView";

    protected override void Update()
    {
        if (DebugGui.Button("Play Again") && HotfixLoader.Instance.Invoke(SuccessView, "GetInstance") is { } view)
        {
            HotfixLoader.Instance.Invoke(SuccessView, "PlayOpenTween", view);
        }
    }
}
