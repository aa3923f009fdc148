using Engine.Drawing;

namespace Kelmora;

/// <summary>Makes the camera on its object draw through a texture, and keeps that texture at hand for a blur.</summary>
public sealed class UICameraBlitter : Behaviour, IPostProcessor, IAfterRender
{
    /// <summary>What the camera drew into last; null until it has drawn.</summary>
    [ScriptApi]
    public RenderTexture? _cacheRT;

    private Camera? _camera;

    void IPostProcessor.Process(RenderTexture source, RenderTexture destination) =>
        Blitter.Blit(source, destination);

    void IAfterRender.AfterRender() => _cacheRT = _camera?.ActiveTexture;

    protected override void Awake() => _camera = GetComponent<Camera>();
}
