namespace MiniGame.Core;

/// <summary>A mini-game as the game logic drives it.</summary>
public interface IMiniGameLogic
{
    void Begin();

    void Retry();

    void Close();
}
