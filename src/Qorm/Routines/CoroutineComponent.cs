namespace Kelmora;

/// <summary>A throw-away host for routines, which end with the scene that it was made in.</summary>
public sealed class CoroutineComponent : Behaviour
{
    [ScriptApi]
    public static CoroutineComponent Assemble() => new SceneObject().AddComponent<CoroutineComponent>();
}
