/*
 * Finds which object handles an event by climbing from the touched one, and delivers the event to
 * its active, enabled behaviours of the handler type.
 */
namespace Engine.UI;

internal static class Handlers
{
    /// <summary>The first object, from <paramref name="start"/> upwards, that handles the event.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start) =>
        start is null || On<T>(start).Length > 0 ? start : Nearest<T>(start.Transform.Parent?.SceneObject);

    public static void Send<T>(SceneObject? target, Action<T> handle)
    {
        // The handlers are gathered into an array before the first runs, so one that adds or
        // removes components cannot upset the loop.
        foreach (var handler in target is null ? [] : On<T>(target))
        {
            EngineLog.Guard(() => handle(handler));
        }
    }

    private static T[] On<T>(SceneObject target) =>
        [.. target.Components.Where(component => component is Behaviour { IsActiveAndEnabled: true }).OfType<T>()];
}
