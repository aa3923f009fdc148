namespace Kelmora;

/// <summary>Tells its observers when it is shown and hidden.</summary>
public sealed class ActiveSubject : Behaviour
{
    public ActiveObserver?[]? Observers;

    protected override void OnEnable() => NotifyObservers();

    protected override void OnDisable() => NotifyObservers();

    private void NotifyObservers()
    {
        foreach (var observer in Observers ?? [])
        {
            observer?.Notify(this);
        }
    }
}
