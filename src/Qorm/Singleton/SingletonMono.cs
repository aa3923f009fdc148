namespace Qorm.Singleton;

/// <summary>A component made at its first use, on an object of its own that survives scene loads.</summary>
public abstract class SingletonMono<T> : SingletonMonoBase
    where T : SingletonMono<T>
{
    private static readonly AppLocal<T?> _instance = new();

    /// <summary>Made anew after its object was destroyed. One placed in a scene by hand is not the singleton.</summary>
    [ScriptApi]
    public static T Instance => _instance.Value is { IsDestroyed: false } live ? live : Create();

    public override void Release()
    {
        base.Release();
        _instance.Value?.SceneObject.Destroy();
        _instance.Value = null;
    }

    public override bool IsRelease() => !_instance.Value.IsAlive();

    public override string Name() => typeof(T).FullName!;

    private static T Create()
    {
        var host = new SceneObject { HideFlags = HideFlags.NotEditable };
        var created = _instance.Value = host.AddComponent<T>();
        host.Name = created.Name();
        created.Init();
        host.KeepAcrossScenes();
        SingletonMgr.AddMono(created);
        return created;
    }
}
