/*
 * Lets tests run the fluid controller without a real level, keeping what it reports in lists where
 * a shown level would react. On adds the component to a scene's root and hands it the scene's
 * solver, and SetRules sets the winning share and the kill switches. The overrides then fill
 * Progress and Outcomes, while the other properties open inherited state to assertions.
 */
using Engine.Drawing;
using Engine.Fluid;
using Engine.UI;
using MiniGame.Core;

namespace Tests;

/// <summary>A level with no presentation but its picture, which notes what the controller tells it.</summary>
internal sealed class ProbeLevel : MiniGameFluidController
{
    public List<(float Finish, float Fail)> Progress { get; } = [];

    public List<string> Outcomes { get; } = [];

    public RenderTexture? Picture => _fluidRT;

    public List<FluidEmitter> Others => _emitterList;

    public List<FluidEmitter> Targets => _targetEmitterList;

    public List<FluidEmitter> Obstacles => _obstacleEmitterList;

    public List<FluidCollider> Goals => _completeCollect;

    public List<FluidCollider> Drains => _failCollect;

    public List<ParticleRenderer> Renderers => _particleRenderers;

    public static ProbeLevel On(FluidScene scene)
    {
        var level = scene.Root.SceneObject.AddComponent<ProbeLevel>();
        level._solver = scene.Solver;
        return level;
    }

    public void SetRules(float completePercent = 0.5f, bool finishKill = true, bool failKill = false) =>
        (_completePercent, _finishCollectKill, _failCollectKill) = (completePercent, finishKill, failKill);

    protected override void InitSceneState()
    {
        // The image takes the texture's own width and height as its size, so the picture is not
        // stretched.
        if (_fluidRT is not null)
        {
            var image = SceneObject.CreateUI("Liquid", Transform).AddComponent<RawImage>();
            (image.Texture, image.RectTransform.SizeDelta) = (_fluidRT, new(_fluidRT.Width, _fluidRT.Height));
        }
    }

    protected override void RefreshProgress(float finishProgress, float failProgress, float completePercent) =>
        Progress.Add((finishProgress, failProgress));

    protected override void StartSucessLogic() => Decide("won");

    protected override void StartFailLogic() => Decide("lost");

    private void Decide(string outcome)
    {
        // The outcome is noted before the callback runs, so a callback that reads Outcomes already
        // finds it there.
        Outcomes.Add(outcome);
        preFinishLogic?.Invoke();
    }
}
