namespace MiniGame.PullPin.Levels;

/// <summary>The chef waits for his soup, which a second liquid would spoil.</summary>
[ScriptApi]
public sealed class Level2 : PullPinLevel
{
    protected override string LoseAnimation => "lose2";

    protected override void AnnounceSuccess()
    {
        PlaySound(HappySoundPath);
        preFinishLogic?.Invoke();
    }
}
