namespace Qorm;

/// <summary>Hands idle objects out again, the earliest released first.</summary>
/// <param name="get">Runs on every object handed out, new or reused.</param>
/// <param name="release">Runs on every object taken back.</param>
public sealed class ObjectPool<T>(Action<T>? get, Action<T>? release)
    where T : new()
{
    private readonly Queue<T> _objectList = new();
    private readonly Action<T>? _getCall = get;
    private readonly Action<T>? _releaseCall = release;

    public T Get()
    {
        var item = _objectList.TryDequeue(out var idle) ? idle : new T();
        _getCall?.Invoke(item);
        return item;
    }

    public void Release(T ob)
    {
        if (_objectList.Contains(ob))
        {
            DebugUtil.LogError("the object that is already released to pool");
            return;
        }

        _releaseCall?.Invoke(ob);
        _objectList.Enqueue(ob);
    }
}
