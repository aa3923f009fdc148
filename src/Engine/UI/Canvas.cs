using System.Numerics;
using Engine.Drawing;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// The root of a UI: it makes its rectangle cover the screen, in units fitted to a reference size, and draws the
/// graphics below it. A canvas inside another is an ordinary rectangle.
/// </summary>
public sealed class Canvas : Behaviour, IRectDriver
{
    private readonly CanvasWalk _walk = new();

    [Serialized]
    public Vector2 ReferenceSize { get; set; } = new(720, 1280);

    [Serialized]
    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>For <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 keeps the width, 1 the height.</summary>
    [Serialized]
    public float Match { get; set; }

    /// <summary>Canvases of greater order are drawn over, and touched before, the others of their camera.</summary>
    [Serialized]
    public int SortOrder { get; set; }

    /// <summary>
    /// With a camera, it stands <see cref="PlaneDistance"/> in front of it, fills its view and is drawn by it. Without
    /// one it is drawn over everything, and a unit of the world is a pixel.
    /// </summary>
    [Serialized]
    public Camera? Camera { get; set; }

    [Serialized]
    public float PlaneDistance { get; set; } = 100;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>How many pixels of the screen one UI unit covers.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = ScreenSize / ReferenceSize;
            return MatchMode switch
            {
                ScreenMatchMode.Expand => Math.Min(ratio.X, ratio.Y),
                ScreenMatchMode.Shrink => Math.Max(ratio.X, ratio.Y),
                _ => MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match),
            };
        }
    }

    Vector2 IRectDriver.Size => ScreenSize / ScaleFactor;

    Vector3 IRectDriver.Position => Camera is null
        ? new Vector3(ScreenSize / 2, 0)
        : Camera.Transform.Position + new Vector3(0, 0, PlaneDistance);

    float IRectDriver.Scale => ScaleFactor * (Camera is null ? 1 : Camera.ViewHeightAt(PlaneDistance) / ScreenSize.Y);

    internal override bool NeedsRect => true;

    private static Vector2 ScreenSize => new(Screen.Size.X, Screen.Size.Y);

    /// <summary>The outermost canvas that <paramref name="transform"/> is on, or null.</summary>
    public static Canvas? RootOf(Transform? transform) =>
        transform is null ? null : RootOf(transform.Parent) ?? transform.GetComponent<Canvas>();

    /// <summary>Where a point of the world lies on the screen, in pixels from the lower left.</summary>
    public Vector2 WorldToScreen(Vector3 world) =>
        (Transform.InverseTransformPoint(world).AsVector2() * ScaleFactor) + (ScreenSize / 2);

    /// <summary>The point of the canvas's plane that lies under a point of the screen.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) =>
        Transform.TransformPoint(new Vector3((screen - (ScreenSize / 2)) / ScaleFactor, 0));

    void IRectDriver.OnReparented()
    {
        if (IsActiveAndEnabled)
        {
            DecideIfRoot();
        }
    }

    /// <summary>Its enabled graphics from the back to the front. The list is reused by the next call.</summary>
    internal List<PlacedGraphic> Place() => _walk.Run(RectTransform, ScaleFactor, ScreenSize);

    internal void Draw(SKCanvas target, Vector2Int targetSize)
    {
        var outside = target.Save();
        target.Scale(targetSize.X / ScreenSize.X, targetSize.Y / ScreenSize.Y);
        target.Translate(0, ScreenSize.Y);
        foreach (var placed in Place())
        {
            var before = target.Save();
            try
            {
                placed.Draw(target);
            }
            catch (Exception error)
            {
                // Switched off, or it would fill the log sixty times a second.
                placed.Graphic.Enabled = false;
                EngineLog.Error(error);
            }

            target.RestoreToCount(before);
        }

        target.RestoreToCount(outside);
    }

    protected override void OnEnable() => DecideIfRoot();

    protected override void OnDisable() => App.Current.Renderer.Canvases.Remove(this);

    private void DecideIfRoot()
    {
        var isRoot = RootOf(Transform) == this;
        var roots = App.Current.Renderer.Canvases;
        RectTransform.Driver = isRoot ? this : null;
        if (!isRoot)
        {
            roots.Remove(this);
        }
        else if (!roots.Contains(this))
        {
            RectTransform.Pivot = new Vector2(0.5f);
            roots.Add(this);
        }
    }
}
