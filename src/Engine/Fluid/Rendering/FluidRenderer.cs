using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Drawing;
using SkiaSharp;

namespace Engine.Fluid;

/// <summary>
/// On a camera's object, draws particles as one flat body of liquid: their thickness is summed at a reduced size, and
/// cut off at full size. It is unlit, and neither reflects nor refracts.
/// </summary>
public sealed class FluidRenderer : Behaviour, ICameraDrawer
{
    private const string CutOff = """
        uniform shader field;
        uniform half fullThickness, cutoff, foam;

        half4 main(float2 at) {
            half4 texel = field.eval(at);
            half inside = texel.a * fullThickness - cutoff;
            half3 color = mix(texel.rgb, half3(1), foam * saturate(1.9 - 1.9 * inside));
            return half4(color, 1) * (0.94 * saturate(0.5 + 2.8 * inside));
        }
        """;

    // A blob's radius in particle spacings: wide enough to melt into its neighbours.
    private const float BlobRadius = 2;

    // Rushing liquid is paler, by this much at the greatest speed.
    private const float Froth = 0.6f;
    private const float EdgeFoam = 0.7f;

    private static readonly Lazy<SKRuntimeEffect> Effect = new(() =>
        SKRuntimeEffect.CreateShader(CutOff, out var errors) ?? throw new InvalidOperationException(errors));

    private readonly List<Blob> _blobs = [];
    private readonly List<SKRectI> _strips = [];
    private readonly ThicknessField _field = new();
    private readonly LiquidShading _shading = new();

    [Serialized]
    public List<ParticleRenderer> ParticleRenderers { get; set; } = [];

    /// <summary>Whether the liquid has a white edge, and froths where it rushes.</summary>
    [Serialized]
    public bool GenerateFoam { get; set; }

    /// <summary>Thinner than this is not liquid. A lone particle is about 2 thick, and a body of them 8.</summary>
    [Serialized]
    public float ThicknessCutoff { get; set; } = 1;

    /// <summary>How many pixels wide and high a texel of the thickness is.</summary>
    [Serialized]
    public int ThicknessDownsample
    {
        get;
        set => field = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 1;

    /// <summary>
    /// A canvas that fills the camera's view. With it, a pixel stays one unit of that canvas when its height changes
    /// with the window's shape, so a picture that is shown at its own size stays in line with it.
    /// </summary>
    [Serialized]
    public RectTransform? Canvas { get; set; }

    void ICameraDrawer.Draw(Camera camera, RenderTexture target)
    {
        _blobs.Clear();
        foreach (var renderer in ParticleRenderers)
        {
            var emitter = renderer.IsActiveAndEnabled ? renderer.GetComponent<FluidEmitter>() : null;
            if (emitter is { ActiveParticleCount: > 0 })
            {
                AddBlobs(emitter, renderer.RadiusScale, camera);
            }
        }

        if (_blobs.Count > 0)
        {
            _field.Gather(CollectionsMarshal.AsSpan(_blobs));
            _field.FindUsed(_strips);
            Paint(target);
        }
    }

    private void AddBlobs(FluidEmitter emitter, float radiusScale, Camera camera)
    {
        var solver = emitter.Solver;
        var toTexels = Projection(solver.Transform, camera) * Matrix3x2.CreateScale(1f / ThicknessDownsample);
        var radius = BlobRadius * radiusScale * solver.Spacing * PlaneTransform.ScaleOf(toTexels);
        var size = new Vector2(camera.PixelSize.X, camera.PixelSize.Y) / ThicknessDownsample;
        var view = new Rect(new Vector2(-radius), size + new Vector2(2 * radius));

        // A blob that is larger than the whole picture comes of a level that isn't in front of this camera.
        if (!(radius > 0 && radius < size.Y))
        {
            return;
        }

        var frothPerSpeed = GenerateFoam ? Froth / solver.MaxSpeed : 0;
        foreach (var particle in emitter.SolverIndices)
        {
            var center = Vector2.Transform(solver.Positions[particle], toTexels);
            if (solver.IsActive(particle) && view.Contains(center))
            {
                var (red, green, blue, _) = solver.Colors[particle];
                var froth = solver.Velocities[particle].Length() * frothPerSpeed;
                _blobs.Add(new Blob(center, radius, Vector3.Lerp(new Vector3(red, green, blue), Vector3.One, froth)));
            }
        }
    }

    /// <summary>From the plane of an object that faces the camera to pixels, counted from the upper left.</summary>
    private Matrix3x2 Projection(Transform plane, Camera camera)
    {
        var middle = new Vector2(camera.PixelSize.X, camera.PixelSize.Y) / 2;
        var zoom = Canvas.IsAlive() ? Canvas.Rect.Height / camera.PixelSize.Y : 1;
        var offset = plane.Position - camera.Transform.Position;
        var pixelsPerUnit = zoom * camera.PixelSize.Y / camera.ViewHeightAt(offset.Z);
        return (PlaneTransform.Flatten(plane.LocalToWorld) with { Translation = offset.AsVector2() })
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(middle);
    }

    private void Paint(RenderTexture target)
    {
        using var image = _shading.Shade(_field, _strips, ThicknessDownsample);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        using var field = image.ToRawShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, smooth);
        using var children = new SKRuntimeEffectChildren(Effect.Value) { ["field"] = field };
        using var uniforms = new SKRuntimeEffectUniforms(Effect.Value)
        {
            ["fullThickness"] = LiquidShading.FullThickness,
            ["cutoff"] = ThicknessCutoff,
            ["foam"] = GenerateFoam ? EdgeFoam : 0,
        };
        using var shader = Effect.Value.ToShader(uniforms, children);
        using var paint = new SKPaint { Shader = shader };
        using var used = new SKRegion();
        used.SetRects(CollectionsMarshal.AsSpan(_strips));

        var canvas = target.Surface.Canvas;
        canvas.Save();
        canvas.Scale(ThicknessDownsample);
        canvas.Translate(_field.Area.Left, _field.Area.Top);
        canvas.DrawRegion(used, paint);
        target.AddUsedArea(canvas.TotalMatrix.MapRect(used.Bounds));
        canvas.Restore();
    }
}
