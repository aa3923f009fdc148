using System.Numerics;
using Engine.UI;

namespace Tests;

internal sealed partial class TestGame
{
    /// <summary>Where the middle of a UI object is on the screen, in pixels from the lower left.</summary>
    public static Vector2 CenterOf(Transform target) => AreaOf(target).Center;

    /// <summary>What an upright UI object covers of the screen, in pixels from the lower left.</summary>
    public static Rect AreaOf(Transform target)
    {
        var rect = ((RectTransform)target).Rect;
        return new Rect(OnScreen(rect.Min), OnScreen(rect.Max) - OnScreen(rect.Min));

        Vector2 OnScreen(Vector2 corner) =>
            Canvas.RootOf(target)!.WorldToScreen(target.TransformPoint(new Vector3(corner, 0)));
    }

    public Picture Screenshot()
    {
        using var image = App.Renderer.Capture();
        return Picture.Of(image);
    }

    public void Resize(int width, int height) => App.Renderer.ScreenSize = new Vector2Int(width, height);

    /// <summary>A touchable canvas with those children, given as JSON, and an event system if there is none.</summary>
    public Transform SpawnCanvas(string children = "")
    {
        _ = EventSystem.Current ?? Add<EventSystem>();
        return Spawn($$"""
            {
              "name": "Canvas", "rect": {},
              "components": [{ "type": "Canvas" }, { "type": "GraphicRaycaster" }],
              "children": [{{children}}]
            }
            """).Transform;
    }

    /// <summary>The one active object whose path ends like that, such as "Menu/Level1"; null if there is none.</summary>
    public Transform? Find(string pathEnd)
    {
        return Scenes.FindComponents<Transform>().SingleOrDefault(
            found => PathOf(found).EndsWith("/" + pathEnd, StringComparison.Ordinal));

        static string PathOf(Transform? transform) =>
            transform is null ? "" : $"{PathOf(transform.Parent)}/{transform.SceneObject.Name}";
    }

    /// <summary>Reports one finger's change, and plays the frame that takes it in.</summary>
    public void Touch(TouchPhase phase, Vector2 position, int finger = 0)
    {
        App.Input.Report(new Touch(finger, position, phase));
        Step();
    }

    public void Click(Vector2 position)
    {
        Touch(TouchPhase.Began, position);
        Touch(TouchPhase.Ended, position);
    }

    public void Click(Transform target) => Click(CenterOf(target));

    public void Click(string pathEnd) =>
        Click(Find(pathEnd) ?? throw new InvalidOperationException($"No \"{pathEnd}\" is showing."));

    /// <summary>Turns the wheel towards the user by that many notches, over an object.</summary>
    public void ScrollDown(string pathEnd, int notches)
    {
        App.Input.ReportWheel(new Vector2(0, -notches));
        Touch(TouchPhase.Moved, CenterOf(Find(pathEnd)!));
    }

    /// <summary>Presses, moves evenly over that many frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Touch(TouchPhase.Began, from);
        for (var i = 1; i <= frames; i++)
        {
            Touch(TouchPhase.Moved, Vector2.Lerp(from, to, (float)i / frames));
        }

        Touch(TouchPhase.Ended, to);
    }
}
