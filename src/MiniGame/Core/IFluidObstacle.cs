namespace MiniGame.Core;

/// <summary>Something that the player moves out of the liquid's way.</summary>
public interface IFluidObstacle
{
    /// <summary>Once, when the level begins.</summary>
    void Init();

    /// <summary>Goes back to its start, when the level begins and at each retry.</summary>
    void Recover();

    /// <summary>Draws the player's eye, when the level opens.</summary>
    void Guide();
}
