using Engine.Debugging;
using Kelmora;

/// <summary>A debug button that replays the opening of the game logic's success view.</summary>
public sealed class AnimationTest : Behaviour
{
    private const string SuccessView = "Hotfix.Kelmora.GameSuccessView";

    protected override void Update()
    {
        if (DebugGui.Button("Play Again") && HotfixLoader.Instance is { IsLoadedAssembly: true, ILEnv: var domain }
            && domain.Invoke(SuccessView, "GetInstance", null) is { } view)
        {
            domain.Invoke(SuccessView, "PlayOpenTween", view);
        }
    }
}
