/*
 * Copies this object's ActiveSelf to Target and Targets when it wakes, is enabled or is disabled.
 */
namespace Kelmora;

/// <summary>Gives its targets this object's own active flag.</summary>
public sealed class ActiveBinding : Behaviour
{
    public Transform? Target;
    public SceneObject?[]? Targets;

    protected override void Awake() => Apply();

    protected override void OnEnable() => Apply();

    protected override void OnDisable() => Apply();

    private void Apply()
    {
        Target?.SceneObject.SetActive(SceneObject.ActiveSelf);
        // A null list counts as empty, and null entries are skipped.
        foreach (var target in Targets ?? [])
        {
            target?.SetActive(SceneObject.ActiveSelf);
        }
    }
}
