/*
 * Switches the listed objects off in OnEnable and on again in OnDisable, whatever their state was
 * before; null entries are skipped.
 */
namespace Kelmora;

/// <summary>Hides other objects while it is enabled.</summary>
public sealed class MultiActiveBinding : Behaviour
{
    public SceneObject?[]? Slaves;

    protected override void OnEnable() => SetSlaves(active: false);

    protected override void OnDisable() => SetSlaves(active: true);

    private void SetSlaves(bool active)
    {
        foreach (var slave in Slaves ?? [])
        {
            slave?.SetActive(active);
        }
    }
}
