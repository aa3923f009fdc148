using Engine.Fluid;

namespace MiniGame.Core;

/// <summary>A part of a level that listens for liquid arriving.</summary>
public interface ISplashSound
{
    /// <summary>Once, when the level begins.</summary>
    void Init(FluidSolver solver);

    /// <summary>Forgets the particles that it has heard, as a retry emits the same ones again.</summary>
    void OnMiniGameReset();
}
