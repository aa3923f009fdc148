namespace Platform;

public interface IFirebaseApp
{
    /// <summary>Answers, on any thread, whether the services that Firebase needs are available on this device.</summary>
    void CheckAndFixDependencies(Action<bool> done);
}
