namespace Kelmora;

/// <summary>Whenever it wakes or is enabled, its object stays active only if the master is.</summary>
public sealed class ActiveBound : Behaviour
{
    public SceneObject? Master;

    protected override void Awake() => Apply();

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (Master.IsAlive())
        {
            SceneObject.SetActive(Master.ActiveInHierarchy);
        }
    }
}
