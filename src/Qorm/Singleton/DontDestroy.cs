namespace Qorm;

/// <summary>Lets its scene object survive scene loads.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void Awake() => SceneObject.KeepAcrossScenes();
}
