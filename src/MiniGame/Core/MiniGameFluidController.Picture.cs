using System.Numerics;
using Engine.Drawing;
using Engine.Fluid;
using Engine.UI;

namespace MiniGame.Core;

public partial class MiniGameFluidController
{
    private const float HeightPerWidth = 0.5625f;

    private static readonly Vector3 CameraPosition = new(0, 0, 91.6f);

    [Serialized]
    protected List<ParticleRenderer> _particleRenderers = [];

    private SceneObject? _cameraObject;

    /// <summary>
    /// The picture of the liquid, to show in the middle of the canvas, a pixel to a unit. A solid level has none.
    /// </summary>
    protected RenderTexture? _fluidRT { get; private set; }

    // The camera is not below the level, so it would outlive a level that is destroyed without being closed.
    protected override void OnDestroy() => ReleaseFluidRenderer();

    private void InitFluidRenderer()
    {
        var canvas = SceneObject.GetComponentInParent<Canvas>()?.RectTransform
            ?? throw new InvalidOperationException($"{this} can't begin: a fluid level must be on a canvas.");
        var height = canvas.Rect.Height;
        _fluidRT = new RenderTexture((int)(height / HeightPerWidth), (int)height);
        _cameraObject = new SceneObject("FluidCamera");
        _cameraObject.Transform.Position = CameraPosition;

        var camera = _cameraObject.AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.Depth = 10;
        camera.FieldOfView = 64;
        camera.CullingMask = 0;
        camera.TargetTexture = _fluidRT;

        var renderer = _cameraObject.AddComponent<FluidRenderer>();
        renderer.GenerateFoam = true;
        renderer.ThicknessCutoff = 1.4f;
        renderer.ThicknessDownsample = 4;
        renderer.ParticleRenderers = _particleRenderers;
        renderer.Canvas = canvas;
    }

    private void ReleaseFluidRenderer()
    {
        _cameraObject?.DestroyNow();
        _fluidRT?.DestroyNow();
        (_cameraObject, _fluidRT) = (null, null);
    }
}
