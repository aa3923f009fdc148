namespace Qorm.Singleton;

/// <summary>Records every singleton ever created, in order.</summary>
public static class SingletonMgr
{
    private static readonly AppLocal<List<SingletonBase>> _singletonList = new(() => []);
    private static readonly AppLocal<List<SingletonMonoBase>> _singletonMonoList = new(() => []);

    public static void Add(SingletonBase single) => _singletonList.Value.Add(single);

    public static void AddMono(SingletonMonoBase single) => _singletonMonoList.Value.Add(single);

    /// <summary>Releases those that are still live: the plain ones, then the components.</summary>
    public static void ReleaseAll()
    {
        // Over copies, since releasing one singleton may create another.
        foreach (var single in _singletonList.Value.ToArray().Where(single => !single.IsRelease()))
        {
            single.Release();
        }

        foreach (var single in _singletonMonoList.Value.ToArray().Where(single => !single.IsRelease()))
        {
            single.Release();
        }
    }
}
