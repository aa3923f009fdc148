namespace Kelmora;

/// <summary>Its object is active while at least one of its subjects is.</summary>
public sealed class ActiveObserver : Behaviour
{
    private int _survivor;

    public void Notify(ActiveSubject subject)
    {
        _survivor = Math.Max(_survivor + (subject.SceneObject.ActiveInHierarchy ? 1 : -1), 0);
        SceneObject.SetActive(_survivor > 0);
    }
}
