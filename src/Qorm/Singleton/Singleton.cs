using System.Reflection;

namespace Qorm.Singleton;

/// <summary>A plain object made at its first use, through its non-public parameterless constructor.</summary>
public abstract class Singleton<T> : SingletonBase
    where T : Singleton<T>
{
    private static readonly AppLocal<T?> _instance = new();

    /// <summary>Null, after an error line, only for a class without such a constructor.</summary>
    [ScriptApi]
    public static T Instance => _instance.Value ?? Create()!;

    public override void Release()
    {
        base.Release();
        _instance.Value = null;
    }

    public override bool IsRelease() => _instance.Value is null;

    private static T? Create()
    {
        if (typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, []) is not { } constructor)
        {
            DebugUtil.LogError(typeof(T).Name + " must has a private ctor function");
            return null;
        }

        var created = _instance.Value = (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
        created.Init();
        SingletonMgr.Add(created);
        return created;
    }
}
