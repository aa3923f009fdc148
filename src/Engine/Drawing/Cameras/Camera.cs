namespace Engine.Drawing;

/// <summary>
/// Looks along +Z from its object's position. It draws the canvases that name it, then what the components on its own
/// object add, to the screen or into a texture.
/// </summary>
public sealed class Camera : Behaviour
{
    private RenderTexture? _buffer;

    /// <summary>Cameras of greater depth draw later.</summary>
    [Serialized]
    public float Depth { get; set; }

    [Serialized]
    public CameraClear Clear { get; set; }

    [Serialized]
    public Color BackgroundColor { get; set; }

    [Serialized]
    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    [Serialized]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The angle in degrees, from bottom to top, that a perspective camera sees.</summary>
    [Serialized]
    public float FieldOfView { get; set; } = 60;

    /// <summary>With 0 it draws no canvas, only what its own components add.</summary>
    [Serialized]
    public int CullingMask { get; set; } = -1;

    /// <summary>Null is the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// The texture that holds what it drew last, before post-processing; null if that went straight to the screen.
    /// </summary>
    public RenderTexture? ActiveTexture { get; private set; }

    /// <summary>The size in pixels of what it draws into.</summary>
    public Vector2Int PixelSize => TargetTexture?.Size ?? Screen.Size;

    /// <summary>How much of the world it sees from bottom to top, at that distance in front of it.</summary>
    public float ViewHeightAt(float distance) =>
        2 * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>
    /// Draws now, into its target texture or else off screen, and leaves the result in <see cref="ActiveTexture"/>.
    /// </summary>
    public void Render()
    {
        if (TargetTexture is { } target)
        {
            RenderInto(target);
            return;
        }

        Draw(Buffer(Screen.Size), isTexture: true);
    }

    internal void RenderInto(RenderTexture output)
    {
        var processors = Active<IPostProcessor>();
        if (processors.Length == 0)
        {
            Draw(output, isTexture: output == TargetTexture);
            return;
        }

        var source = Buffer(output.Size);
        Draw(source, isTexture: true);
        List<RenderTexture> between =
            [.. processors[1..].Select(_ => RenderTexture.GetTemporary(output.Width, output.Height))];
        try
        {
            foreach (var (processor, target) in processors.Zip([.. between, output]))
            {
                processor.Process(source, target);
                source = target;
            }
        }
        finally
        {
            between.ForEach(RenderTexture.ReleaseTemporary);
        }
    }

    protected override void OnEnable() => App.Current.Renderer.Cameras.Add(this);

    protected override void OnDisable() => App.Current.Renderer.Cameras.Remove(this);

    protected override void OnDestroy() => _buffer?.DestroyNow();

    private void Draw(RenderTexture target, bool isTexture)
    {
        ActiveTexture = isTexture ? target : null;
        if (Clear == CameraClear.SolidColor || target == _buffer)
        {
            target.Clear(BackgroundColor);
        }

        if (CullingMask != 0)
        {
            target.UsedArea = null;
            App.Current.Renderer.DrawCanvases(this, target);
        }

        Array.ForEach(Active<ICameraDrawer>(), drawer => drawer.Draw(this, target));
        Array.ForEach(Active<IAfterRender>(), listener => listener.AfterRender());
    }

    private RenderTexture Buffer(Vector2Int size)
    {
        if (_buffer?.Size != size)
        {
            _buffer?.DestroyNow();
            _buffer = new RenderTexture(size.X, size.Y);
        }

        return _buffer;
    }

    private T[] Active<T>() =>
        [.. SceneObject.Components.Where(part => part is Behaviour { IsActiveAndEnabled: true }).OfType<T>()];
}
