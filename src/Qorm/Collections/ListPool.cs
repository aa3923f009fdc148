namespace Qorm;

/// <summary>A shared pool of lists, each handed out empty.</summary>
public static class ListPool<T>
{
    private static readonly AppLocal<ObjectPool<List<T>>> _listPool = new(() => new(null, list => list.Clear()));

    public static List<T> Get() => _listPool.Value.Get();

    public static void Release(List<T> list) => _listPool.Value.Release(list);
}
